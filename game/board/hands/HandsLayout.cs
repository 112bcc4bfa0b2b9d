using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Stacks;

namespace Dominoes.Game.Board;

/// <summary>The four rows, each in an area of its own. A row shrinks only when its tiles would not fit the screen.</summary>
static class HandsLayout
{
    const float TrayPadding = 14;
    const float TrayRadius = 32;
    const float TopRowLength = 372;
    const float SideRowLength = 300;

    /// <summary>Between the screen's edge and the outer ends of a side row's tiles, which lie across it.</summary>
    const float SideRowMargin = 8;

    const float SideRowY = -20;

    /// <summary>It reaches below the screen, so that only its upper corners are round.</summary>
    public static RectNode Tray(UILayoutSettingsSO sizes, bool newerScene) =>
        new RectNode("Tray").DockBottom(sizes.HandAreaHeight + TrayRadius, gap: -TrayRadius)
            .With(new Box(new(Color.White, newerScene ? TrayRadius : 0))).Tinted(Tone.Deep, 0.55f);

    public static RectNode Build(
        UILayoutSettingsSO sizes, BoardView board, PlacementIndicators indicators, SlideInOnEnable slideIn, out HandsView view)
    {
        bool hasSides = StaticData.playerCount > 2;
        float height = 2 * sizes.widthDominoOpponentsUI;
        float sideInset = SideRowMargin + height / 2;
        var layer = Layer("Hands",
            Area("TopHand", TopRowLength, height, out var top).CenteredAt(Anchor.Top, 0, sizes.TopHandY),
            Area("LeftHand", SideRowLength, height, out var left).CenteredAt(Anchor.Left, sideInset, SideRowY).Rotated(90),
            Area("RightHand", SideRowLength, height, out var right).CenteredAt(Anchor.Right, -sideInset, SideRowY)
                .Rotated(-90),
            new RectNode("PlayerArea",
                new RectNode("PlayerHand").Sized(Metrics.Width, sizes.HandHeight)
                    .CenteredAt(Anchor.Top, 0, -TrayPadding - sizes.HandHeight / 2).As(out var player))
                .DockBottom(sizes.HandAreaHeight).As(out var playerArea));
        left.Parent!.Active = right.Parent!.Active = hasSides;

        RectNode[] rows = hasSides ? [player, left, top, right] : [player, top];
        return layer.With(new HandsView
        {
            Board = board,
            Sizes = sizes,
            Indicators = indicators,
            mainPlayerHandParent = playerArea,
            mainPlayerHand = player,
            topOpponentHand = top,
            leftOpponentHand = left,
            rightOpponentHand = right,
            SpawnPoints = [.. rows.Select(row => layer.AddChild(SpawnPoint(row)))],
            dealAfterSlideIn3D = slideIn,
        }, out view);
    }

    static RectNode Area(string name, float length, float height, out RectNode row) =>
        new RectNode(name + "Area", new RectNode(name).Sized(length, height).As(out row)).Sized(length, height);

    /// <summary>
    /// Tiles are dealt from the middle of the table, already turned as their row is: a turning solid is slow to
    /// draw.
    /// </summary>
    static RectNode SpawnPoint(RectNode row) =>
        new RectNode(row.Name + "SpawnPoint").Sized(0).CenteredAt(Anchor.Center, 0, 60)
            .Rotated(row.Parent!.LocalEulerAngles.Z);
}
