using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

/// <summary>The ripples that show which ends of the chain an all-fives score has counted.</summary>
static class OpenEndMarkers
{
    const float Duration = 0.8333333f;

    /// <summary>How far a ripple spreads beyond its end, in board units.</summary>
    const float Spread = 1.8f;

    static readonly BoxStyle Ripple = new(Palette.Gold.WithAlpha(0.3f), 0.36f) { Border = Palette.Gold, BorderWidth = 0.14f };

    public static void Play(DominoManager end)
    {
        var part = end.GetDominoPartsConnected(inverse: true);
        var size = new Vector2(DominoLayout.Width, part == DominoPart.Both ? DominoLayout.Length : DominoLayout.Width);
        var ripple = new RectNode("Ripple").Sized(size.X, size.Y)
            .CenteredAt(Anchor.Center, 0, part switch { DominoPart.Top => 1, DominoPart.Bottom => -1, _ => 0 })
            .With(new Box(Ripple), out var box);
        var marker = end.Node.AddChild(DominoLayout.Flat("End marker", 2, ripple));

        Tween.Sequence().OwnedBy(marker)
            .Append(ripple.TweenScale(((size + new Vector2(Spread)) / size).WithZ(1), Duration).WithEase(Ease.OutCubic))
            .Join(box.TweenAlpha(0, Duration).WithEase(Ease.InQuad))
            .OnComplete(marker.Destroy);
    }
}
