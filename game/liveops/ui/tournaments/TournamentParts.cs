using Dominoes.Game.Widgets;

namespace Dominoes.Game.Live;

/// <summary>The parts that the solo and the team popup have in common.</summary>
public sealed class TournamentParts
{
    public required Label Timer { get; init; }
    public required RowList List { get; init; }
    public required RectNode OngoingHeader { get; init; }
    public required RectNode FinishedHeader { get; init; }
    public required Label RankText { get; init; }
    public required RectNode RewardCard { get; init; }
    public required Image RewardImage { get; init; }
    public required Label RewardAmount { get; init; }
    public required PushButton FinishedBtn { get; init; }
}
