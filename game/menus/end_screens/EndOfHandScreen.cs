namespace Dominoes.Game.Menus;

/// <summary>The screen between two hands.</summary>
public sealed class EndOfHandScreen : Component
{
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
}
