using Dominoes.Game.Widgets;

namespace Dominoes.Playtest;

/// <summary>The default table, to show pictures and effects against.</summary>
static class GalleryTable
{
    public static RectNode Create() => Canvas.Create("Table", SortingLayer.Background)
        .With(new Image(Backgrounds.All[0].sprite) { Fit = ImageFit.Stretch });
}
