namespace Dominoes.Playtest;

/// <summary>A plain green table to show pictures and effects against.</summary>
static class GalleryTable
{
    public static RectNode Create() => Canvas.Create("Table", SortingLayer.Background)
        .With(new Box(new(Color.Rgb(0x1B7A55)) { FillBottom = Color.Rgb(0x0A4430) }));
}
