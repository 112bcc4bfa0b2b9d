using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Menus;

/// <summary>The older table's screen between two hands.</summary>
public sealed class EndOfHandScreen : Component
{
    /// <summary>Room between the revealed tiles and the popup.</summary>
    const float GapUnderTiles = 16;

    /// <summary>The scores grow out of the revealed table.</summary>
    static readonly PopupEntrance Entrance = new() { ScaleSeconds = 0.5f };

    /// <summary>A finished hand. The totals already include its points.</summary>
    public sealed record Context
    {
        public required int PlayerHandPoints { get; init; }
        public required int OpponentHandPoints { get; init; }
        public required int PlayerTotalPoints { get; init; }
        public required int OpponentTotalPoints { get; init; }
        public required int PointsTarget { get; init; }

        /// <summary>The winning seat, or -1 when the hand was rewound.</summary>
        public required int WinningPlayer { get; init; }

        public required bool IsTutorialActive { get; init; }
        public required bool GameEnded { get; init; }

        /// <summary>The tiles left to seats 1 and up, seat by seat.</summary>
        public required IReadOnlyList<int> OtherPlayersHandDominoIds { get; init; }

        public required int PlayerDominoCount { get; init; }
        public required Action OnEndOfGame { get; init; }

        public int OpponentDominoCount => OtherPlayersHandDominoIds.Count;

        /// <summary>The hand was cancelled: nobody won it, and the scene is about to load again.</summary>
        public bool IsRewound => WinningPlayer < 0;
    }

    public required PopupView Popup { get; init; }
    public required ScoreTable Scores { get; init; }
    public required Label Congratulations { get; init; }
    public required Label Rule { get; init; }
    public required NextHandButton ContinueButton { get; init; }

    public void Show(Context context)
    {
        var texts = Language.instance;
        Scores.Fill(context.PlayerHandPoints, context.OpponentHandPoints, context.PlayerTotalPoints, context.OpponentTotalPoints);
        Congratulations.Text = $"{texts.Get(TextKey.Congratulations)} {texts.Get(TextKey.HandWon)}";
        Congratulations.Node.Active = context.WinningPlayer == 0;
        Rule.Text = texts.Get(TextKey.FirstToTargetWins, "100", $"{context.PointsTarget}");
        Popup.Open(Entrance);
        ContinueButton.StartNextRoundTimer();
    }

    /// <summary>Moves the popup down as far as it takes to leave the tiles above a screen height in sight.</summary>
    public void HangBelow(float screenY)
    {
        Layout.Flush();
        var panel = Popup.Panel;
        var area = (RectNode)panel.Parent!;
        float toUnits = area.Rect.Height / area.ScreenRect.Height;
        float centred = (area.Rect.Height - panel.Rect.Height) / 2;
        float clear = (area.ScreenRect.Top - screenY) * toUnits + GapUnderTiles;
        panel.CenteredAt(Anchor.Top, 0, -(MathF.Max(centred, clear) + panel.Rect.Height / 2));
    }
}
