/*
 * Passes the match's display requests on to the top bar, the score gains, the help banner and the
 * settings panel, and holds nothing itself except the match. Show has to run first, because it
 * hands the match on and InitRoundTexts reads the points target from it. Scores and the hand's
 * number come from StaticData at the moment of the call.
 */
using Dominoes.Game.Match;
using Dominoes.Game.State;

namespace Dominoes.Game.Board;

/// <summary>What the match shows around the table.</summary>
public sealed class MatchHud : IMatchHud
{
    public required BoardView Board { get; init; }
    public required TopBar TopBar { get; init; }
    public required ScoreGains Gains { get; init; }
    public required TextHelp Help { get; init; }
    public required MatchSettings Settings { get; init; }

    GameManager Match { get; set; } = null!;

    public void Show(GameManager match)
    {
        Match = match;
        Settings.Show(match);
        Help.Show(match);
    }

    public void InitRoundTexts()
    {
        TopBar.ShowRound();
        TopBar.UpdateScores(StaticData.yourPoints, StaticData.opponentPoints, Match.State.Rules.pointsTarget);
    }

    public void DisplayMsg(string msg) => Help.DisplayMsg(msg);

    public void ToggleTutorialUI(bool state) => TopBar.ToggleTutorialUI(state);

    public void HideTutorialSkipButton() => TopBar.TutorialSkip.Node.Active = false;

    public void DisplayAllFivePoints(int seat, int points, IReadOnlyList<int> endIds, Action done)
    {
        // The ripples run on their own; done is tied to the score animation alone.
        foreach (int id in endIds)
            OpenEndMarkers.Play(Board[id]);
        Gains.AnimateScoreIncrease(seat, isAllFive: true, points, done);
    }

    public void HideSettings() => Settings.Dismiss();
}
