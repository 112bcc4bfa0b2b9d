/*
 * Decides what follows once a tile has landed. CheckAllFive passes the turn on at once, unless the
 * all fives rule applies and the open ends score; then a routine waits for other animations, shows
 * the points, and either ends the game on the target or passes the turn. The points are credited
 * before the routine starts, so the display only reports them.
 */
using System.Collections;
using Dominoes.Game.State;

namespace Dominoes.Game.Match;

/// <summary>Closes every lay: scores the open ends in all fives, then passes the turn on or ends the game.</summary>
sealed class AllFivesScoring(GameManager match)
{
    const float PauseBeforePoints = 0.5f;
    const float PauseAfterAnimations = 0.3f;

    MatchState State => match.State;

    public void CheckAllFive()
    {
        // A staged tile can still land in a hand that was ended or left meanwhile.
        if (State.handEnded || match.Exits.IsLeaving)
            return;

        // The order matters: the calculation also adds points to the score, so it must run once
        // for each lay and not at all under other rules.
        if (State.Rules.IsAllFive && CalculateAllFivesPoints() is > 0 and var points)
            match.StartRoutine(DisplayAllFivePoints(points));
        else
            match.Turns.NextTurn(increment: true);
    }

    /// <summary>Ends the game in the middle of a hand; the pips still held count for nothing.</summary>
    public void EndOnTarget(int winner)
    {
        // Marked first, so that the calls below run with the game already ended.
        State.gameEnded = true;
        match.Pacing.OnCurrentPlayerPlayed();
        match.HandEnd.EndOnTarget(winner);
        match.EndScreens.ShowTargetReached(GameEnd.IsWin, match.GameEnd.EndOfGame);
    }

    int CalculateAllFivesPoints()
    {
        var sum = AllFives.Sum(State.Board);
        var ends = string.Join(" | ", AllFives.Ends(State.Board).Select(Describe));
        var verdict = sum % 5 == 0 ? $"multiple de 5, +{sum} points" : "pas multiple de 5, 0 point";
        GameLogger.Log($"[AllFives] joueur={State.playerTurn} bouts_ouverts=[{ends}] total={sum} => {verdict}");

        var points = AllFives.Points(sum);
        State.AddPoints(State.playerTurn, points);
        return points;
    }

    /// <summary>
    /// Builds text for the log alone. The test for neighbours comes first, so a lone 5|5 is logged
    /// as alone on the board, not as a double.
    /// </summary>
    static string Describe(BoardTile end)
    {
        var kind = end.ConnectedDominoesIDwithFaceValue.Count == 0 ? "seul_sur_plateau"
            : end.IsDouble() ? "double"
            : "face_libre";
        return $"domino={end.DominoId}({end.Faces.Top}|{end.Faces.Bottom}) {kind}=+{AllFives.EndContribution(end)}";
    }

    IEnumerator DisplayAllFivePoints(int points)
    {
        yield return match.Delay(PauseBeforePoints);
        // The second pause is added only if something was still blocking after the first.
        if (!match.Blocking.IsIdle)
        {
            yield return match.Until(() => match.Blocking.IsIdle);
            yield return match.Delay(PauseAfterAnimations);
        }

        var seat = State.playerTurn;
        GameManager.onAllFiveScored.Raise(match, seat);
        SoundManager.Play("match");
        var message = MatchState.IsLocalSide(seat) ? TextKey.YouScoreFives : TextKey.OpponentScoresFives;
        match.Hud.DisplayMsg(Language.instance.Get(message, "10", $"{points}"));

        // The display's callback releases the wait below; until it runs, the turn does not move
        // on.
        var shown = false;
        var ends = AllFives.Ends(State.Board).Select(end => end.DominoId).ToList();
        match.Hud.DisplayAllFivePoints(seat, points, ends, () => shown = true);
        yield return match.Until(() => shown);

        // The hand may have been ended during the waits, and the game must not then be ended from
        // here as well.
        if (State.IsTargetReached && !State.handEnded)
            EndOnTarget(seat);
        else
            match.Turns.NextTurn(increment: true);
    }
}
