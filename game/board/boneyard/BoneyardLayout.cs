using Dominoes.Game.Tutorial;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Board;

/// <summary>
/// The boneyard's panel, closed and waiting just off the right edge. Its count, which the top bar repeats, makes room for a
/// bubble that points at a tile from above.
/// </summary>
/// <remarks>
/// It rests just under the top bar, over the top seat's face-down hand: while the player draws, the board under it matters
/// more than that row, and takes all of the table between the panel and the player's hand.
/// </remarks>
static class BoneyardLayout
{
    const float Height = 392;
    const float UnderTopBar = 6;

    /// <param name="luckyDraw">The offer that hangs on the panel's lower edge.</param>
    public static RectNode Build(RectNode luckyDraw, out BoneyardDisplayManager display) =>
        new RectNode("Boneyard",
            // It reads as the stock on the table does, in every language.
            Pill(Icon(Icons.Boneyard, 30), Text("", out var count, TextStyle.Number)).CenteredAt(Anchor.Top, 0, -40)
                .LeftToRight().With(new CanvasGroup(), out var countGroup).With(new GivesWayToBubble { Group = countGroup }),
            Icon(Icons.Blocked, 96, Palette.Muted).Ref(out Image empty),
            new RectNode("Tiles").Stretch(22, 76, 22, 48).As(out var tiles),
            luckyDraw.CenteredAt(Anchor.Bottom))
        .Sized(Metrics.Width - 48, Height).CenteredAt(Anchor.Top, Metrics.Width, -(TopBarLayout.Height + UnderTopBar + Height / 2)).Inactive()
        .With(new Sorting(SortingLayer.Interface, DrawOrder.Boneyard), new HitArea())
        .With(new Box(new(Color.White, 32) { Shadow = Palette.Shadow, ShadowBlur = 12, ShadowDrop = 8 })).Tinted(Tone.Dark)
        .Outlined(Color.White.WithAlpha(0.16f), 2, 32)
        .With(new BoneyardDisplayManager
        {
            CountBoneyard = count,
            NoDominoes = empty,
            BoneYardContainer = tiles,
            Offer = luckyDraw,
        }, out display);
}
