namespace Dominoes.Game.Board;

/// <summary>The ripples that show which ends of the chain an all-fives score has counted.</summary>
static class OpenEndMarkers
{
    const float Duration = 0.8333333f;

    public static void Play(DominoManager end)
    {
        var part = end.GetDominoPartsConnected(inverse: true);
        var glow = part == DominoPart.Both
            ? DominoLayout.Glow(TileArt.Glow, DominoLayout.Length, 0, out var image)
            : DominoLayout.Glow(TileArt.HalfGlow, DominoLayout.Width, part == DominoPart.Top ? 1 : -1, out image);
        var marker = end.Node.AddChild(DominoLayout.Flat("End marker", 0.4f, glow));
        (image.Color, image.Enabled) = (Palette.Gold, true);

        Tween.Sequence().OwnedBy(marker)
            .Append(glow.Scaled(1.3f).TweenScale(2.2f, Duration).WithEase(Ease.OutCubic))
            .Join(image.TweenAlpha(0, Duration).WithEase(Ease.InQuad))
            .OnComplete(marker.Destroy);
    }
}
