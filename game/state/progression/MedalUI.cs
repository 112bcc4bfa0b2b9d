/*
 * Stacks a ribbon, a body and an icon image in one square node and swaps their sprites together.
 * Build creates the images and hands them to the component without choosing sprites, so Display
 * has to follow; it leaves the medal's mask unused.
 */
using static Dominoes.Game.Widgets.Stacks;

namespace Dominoes.Game.State;

/// <summary>Shows a title's medal as its three layers.</summary>
public sealed class MedalUI : Component
{
    public required Image Ribbon { get; init; }
    public required Image Body { get; init; }
    public required Image Icon { get; init; }

    public static RectNode Build(float size, out MedalUI medal) => new RectNode("Medal",
            Layer("Ribbon").With(new Image(), out var ribbon),
            Layer("Body").With(new Image(), out var body),
            Layer("Icon").With(new Image(), out var icon))
        .Sized(size)
        .With(new MedalUI { Ribbon = ribbon, Body = body, Icon = icon }, out medal);

    public void Display(Medal medal) =>
        (Ribbon.Sprite, Body.Sprite, Icon.Sprite) = (medal.RibbonSprite, medal.MedalSprite, medal.IconSprite);
}
