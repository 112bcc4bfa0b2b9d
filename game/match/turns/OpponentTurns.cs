/*
 * Runs the turn of a seat other than 0, from the moment TurnLoop hands it over until a tile goes
 * to TilePlays or the turn is passed. TurnLoop starts DelayAndPlayOpponent when the seat has a
 * move and OpponentPickFromBoneYard when it must draw; both lead to PlayOpponent, unless drawing
 * finds no move. AwaitSignal has to run at the turn's start, before a routine waits on the flag
 * they share.
 */
using System.Collections;
using Dominoes.Game.AI;
using Dominoes.Game.Debug;
using Dominoes.Game.State;

namespace Dominoes.Game.Match;

/// <summary>Plays a computer seat's turn at a human pace: it thinks, draws if it must, and lays.</summary>
sealed class OpponentTurns(GameManager match)
{
    /// <summary>
    /// Spent before the message, after it and after each drawn tile: two draws cost 4 x 0.5 = 2
    /// seconds, plus the tiles' flights.
    /// </summary>
    const float DrawPause = 0.5f;
    const float TutorialPauseAfterDraws = 1;

    /// <summary>
    /// A Queue copies its source, so dequeuing here leaves the TutorialHands lists whole.
    /// </summary>
    readonly Queue<int> tutoListId = new(TutorialHands.tutoListId);
    readonly Queue<int> tutorialOpponentDrawOrder = new(TutorialHands.tutorialOpponentDrawOrder);
    readonly ComputerOpponents strategies = new(seat => match.Ranking.RankMovesForPlayer(seat));
    bool _opponentPlayFlag;

    MatchState State => match.State;
    ITutorialScript? ActiveTutorial => match.IsTutorialActive ? match.Tutorial : null;

    /// <summary>In a staged game the seat does not play until the returned signal is given.</summary>
    public Action AwaitSignal()
    {
        // A signal left from an earlier turn would otherwise let the seat play at once.
        _opponentPlayFlag = false;
        return () => _opponentPlayFlag = true;
    }

    public IEnumerator DelayAndPlayOpponent()
    {
        if (match.Pacing.IsMultiplayerGame)
        {
            yield return match.Until(() => _opponentPlayFlag);
        }
        else
        {
            // Drawn even when replaced, so that the tutorial's random sequence does not depend on the settings.
            var delay = match.Pacing.DrawOpponentDelay();
            // Only null falls through: a debug delay of 0 still replaces the drawn one, and the
            // tutorial's delay beats both.
            yield return match.Delay(ActiveTutorial?.OpponentPlayDelay ?? DebugOptions.CheatOfflineBotPlayDelaySeconds ?? delay);
        }

        PlayOpponent();
    }

    public IEnumerator OpponentPickFromBoneYard()
    {
        var seat = State.playerTurn;
        if (ActiveTutorial is { } tutorial)
            yield return match.Delay(tutorial.OpponentBoneyardInitDelay);
        if (match.Pacing.IsMultiplayerGame)
            match.Pacing.PauseCurrentPlayerTimer();

        yield return match.Delay(DrawPause);
        match.Say(MatchState.IsLocalSide(seat) ? TextKey.PartnerMustDraw : TextKey.OpponentMustDraw);
        yield return match.Delay(DrawPause);

        // Draw rebuilds the possible moves, so HasMove is fresh at each test. With three tiles
        // left and none that fits, pickCount runs 1, 2, 3 and the seat then passes.
        for (var pickCount = 1; !State.HasMove && State.boneyardDominoes.Count > 0 && !State.handEnded; pickCount++)
        {
            yield return Draw(seat);
            GameManager.onPickedFromBoneyard.Raise(match, (seat, pickCount));
            yield return match.Delay(DrawPause);
        }

        if (!State.HasMove)
        {
            // Must precede NextTurn: the mark goes to the seat to move, and the next step's
            // end-of-hand test reads it.
            match.Turns.MarkPassed();
            match.Turns.NextTurn(increment: true);
            yield break;
        }

        State.Mover.hasPassed = false;
        if (match.IsTutorialActive)
        {
            match.Draws.HideBoneYard();
            yield return match.Delay(TutorialPauseAfterDraws);
        }

        PlayOpponent();
    }

    IEnumerator Draw(int seat)
    {
        var boneyard = State.boneyardDominoes;
        var first = StaticData.seededDealActive ? boneyard[0] : Rng.Pick(boneyard);
        var drawn = NextScriptedDraw() ?? match.Draws.ApplyLuck(first);
        match.Draws.Take(drawn);
        match.Draws.UpdateBoneyardCounter();
        StaticData.currentGameNbDrawsByOpponentInRound++;
        StaticData.currentGameNbDrawsByOpponentInGame++;

        var arrived = false;
        match.BoneyardView.PlayDraw(drawn, seat, () => arrived = true);
        yield return match.Until(() => arrived);
        match.HandsView.DisplayPlayerHands();
        match.Turns.BuildListOfPossibleMoves();
    }

    // The player may have drawn a scripted tile first; that entry then gives way to an ordinary draw.
    int? NextScriptedDraw() =>
        match.IsTutorialActive && tutorialOpponentDrawOrder.TryDequeue(out var id) && State.boneyardDominoes.Contains(id)
            ? id
            : null;

    void PlayOpponent()
    {
        // The hand may have ended while the calling routine was waiting.
        if (State.handEnded)
            return;

        var scripted = match.IsTutorialActive && tutoListId.Count > 0;
        var move = scripted ? ScriptedMove() : strategies.ResolveOpponentMove(BuildAIContext());
        match.Plays.PlayOpponentDomino(move.DominoId, move.ConnectedId);
    }

    DominoAIContext BuildAIContext() =>
        new(State.playerTurn, State.Rules.IsAllFive, State.possibleMovesPerDomino, State.Hands, State.Board);

    /// <summary>The script's next tile; while that does not fit, the first tile that does.</summary>
    DominoMove ScriptedMove()
    {
        var moves = State.possibleMovesPerDomino;
        // An entry leaves the queue only when it is laid: with 12 next and just 5 and 9 playable,
        // in that order, 5 is laid and 12 waits for a later turn.
        var id = moves.ContainsKey(tutoListId.Peek()) ? tutoListId.Dequeue() : moves.GetAt(0).Key;
        GameLogger.Log($"Played ID: {id}");
        return new DominoMove(id, moves[id][0]);
    }
}
