/*
 * Gathers sprites by reflection from the public static properties of five catalogue types, then
 * renders each one to prove that it isn't blank.
 */
using System.Reflection;
using Dominoes.Game.Widgets;
using Dominoes.Playtest;
using SkiaSharp;

namespace Dominoes.Tests.Widgets;

public class ArtTests
{
    [Fact]
    public void Every_picture_in_the_catalogue_loads_and_paints_something() => Scenario.Engine(_ =>
    {
        Type[] catalogues = [typeof(Icons), typeof(Art), typeof(MedalArt), typeof(StateArt), typeof(FxArt)];
        // A property may hold one sprite or a sequence; values of other types drop out silently,
        // which NotEmpty partly guards against.
        var sprites = catalogues.SelectMany(type => type.GetProperties(BindingFlags.Public | BindingFlags.Static))
            .Select(entry => entry.GetValue(null))
            .SelectMany(value => value as IEnumerable<Sprite> ?? (value is Sprite sprite ? [sprite] : []))
            .ToList();

        Assert.NotEmpty(sprites);
        Assert.Distinct(sprites);
        Assert.All(sprites, sprite =>
        {
            using var bitmap = SKBitmap.FromImage(sprite.Texture(64, Color.White).Image);
            Assert.True(bitmap.Pixels.Count(pixel => pixel.Alpha > 64) > 50, $"{sprite} is blank.");
        });
    });
}
