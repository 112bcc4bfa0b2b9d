/*
 * Fills one side's row on the combined end screen. UpdateTeam comes first: it refreshes the icons,
 * names and points and sets the bar moving. SetWinHandState then outlines a hand's winner, and
 * SetWinGameState adds the glow of each icon to that outline.
 */
using Dominoes.Game.Live;
using Dominoes.Game.Match;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.NameRuns;

namespace Dominoes.Game.Menus;

/// <summary>One side's row: who they are, what the hand gave them, and how far they are from the target.</summary>
public sealed class TeamScore : Component
{
    const float FillDuration = 0.7f, FillDelay = 0.3f;

    public required int TeamID { get; init; }
    public required IReadOnlyList<PlayerIcon> TeamPlayers { get; init; }
    public required Label Names { get; init; }
    public required Label ScoreRoundText { get; init; }
    public required Label ScoreTotalText { get; init; }
    public required ProgressBar Progress { get; init; }
    public required Node ScoreOutline { get; init; }

    public void UpdateTeam(int scoreRound, int scoreTotal)
    {
        foreach (var icon in TeamPlayers)
            icon.Init();
        Names.Text = JoinNames(" & ", TeamPlayers.Select(icon => NameOf(icon.Seat)));
        (ScoreRoundText.Text, ScoreTotalText.Text) = (scoreRound > 0 ? $"+{scoreRound}" : "", $"{scoreTotal}");

        // Kept as a float so that the divisions below don't drop their fraction.
        float target = GameManager.Instance!.State.Rules.pointsTarget;
        // The total already includes the round, so the bar starts from the score before it. With
        // 20 won, a total of 70 and a target of 100, it starts at 0.5 and moves to 0.7 after the
        // delay.
        Progress.Value = (scoreTotal - scoreRound) / target;
        Progress.TweenValue(scoreTotal / target, FillDuration).WithDelay(FillDelay);
    }

    public void SetWinHandState() => ScoreOutline.Active = true;

    public void SetWinGameState()
    {
        SetWinHandState();
        foreach (var icon in TeamPlayers)
            icon.SetUpGameWinner();
    }

    /// <summary>
    /// Seat 0 goes by its user name, or by the translated "You" when there is no live service or it
    /// returns null.
    /// </summary>
    static string NameOf(int seat) =>
        seat > 0 ? AvatarSystem.Instance.GetOpponent(seat).Name
            : LiveOps.instance?.GetUserName() ?? Language.instance.Get(TextKey.You);
}
