using System.Collections;
using Dominoes.Game.Debug;
using Dominoes.Game.State;

namespace Dominoes.Game.Match;

/// <summary>Moves the hand on one turn at a time. Whatever finishes a turn (a lay, a pass) starts the next step.</summary>
public sealed class TurnLoop(GameManager match)
{
    const float PassDelay = 1;
    const float TurnHintDelay = 4;

    Routine? step;
    bool turnStarted;
    float? tItsYourTurnHint;

    MatchState State => match.State;
    bool CanDraw => State.Rules.gameHasBoneyard && State.boneyardDominoes.Count > 0;

    /// <summary>Rebuilds the moves of the seat to move and, for the local player, lights the playable tiles.</summary>
    public void BuildListOfPossibleMoves()
    {
        State.possibleMovesPerDomino = LegalMoves.For(State.Board, State.Mover.idsInHand, State.Rules.Opening);
        RefreshPlayableTiles();
    }

    /// <summary>Lights the local player's tiles that can be laid now, and dims the others.</summary>
    public void RefreshPlayableTiles()
    {
        foreach (var id in State.players[0].idsInHand)
            match.HandsView.SetPlayable(id, State.playerTurn == 0 && State.possibleMovesPerDomino.ContainsKey(id));
    }

    /// <summary>The player pressed a hand tile, which declines the redraw if it is still on offer.</summary>
    public void OnHandTilePressed()
    {
        match.Redraw.Decline();
        BuildListOfPossibleMoves();
    }

    /// <summary>Starts a turn once no animation holds the match. It replaces a step that is still waiting.</summary>
    /// <param name="increment">The turn passes to the next seat; otherwise the seat to move plays.</param>
    internal void NextTurn(bool increment)
    {
        step?.Stop();
        step = match.StartRoutine(TurnStep(increment));
    }

    /// <summary>The seat to move lays its tile. A step still waiting for the deal must not hand it the turn again.</summary>
    internal void MarkPlayed()
    {
        step?.Stop();
        State._hasAlreadyPlayedADomino = true;
        match.Pacing.OnCurrentPlayerPlayed();
    }

    internal void DecideWhichPlayerStarts()
    {
        var (seat, tile) = LegalMoves.Opener(State.players);
        var forced = DebugOptions.CheatStartingPlayer;
        State.playerTurn = forced >= 0 && forced < State.players.Count ? forced : seat;
        State.isFirstToPlay = State.playerTurn == 0;
        match.Say(tile.IsDouble ? TextKey.HighestDoubleStarts : TextKey.HeaviestTileStarts);
    }

    internal void OnTurnStart()
    {
        turnStarted = true;
        Action whenTimeIsUp = State.playerTurn == 0 ? match.AutoPlay.AutoPlayPlayerTurn : match.OpponentTurns.AwaitSignal();
        match.Pacing.AllowPlayerToPlay(State.playerTurn, match.Pacing.IsMultiplayerGame ? whenTimeIsUp : null);
    }

    internal void MarkPassed()
    {
        State.Mover.hasPassed = true;
        GameManager.onStep.Raise(new MatchStep.Pass(State.playerTurn));
    }

    internal void UpdateTurnHint()
    {
        if (State.AcceptsInput && (tItsYourTurnHint += Time.Delta) > TurnHintDelay)
        {
            tItsYourTurnHint = null;
            match.Say(TextKey.YourTurn);
        }
    }

    IEnumerator TurnStep(bool increment)
    {
        yield return match.Until(() => match.Blocking.IsIdle);
        if (State.handEnded || TryEndHand())
            yield break;

        (State._hasAlreadyPlayedADomino, State._lastDominoPlayed, tItsYourTurnHint) = (false, false, null);
        if (increment)
        {
            State.playerTurn = State.SeatAfter(State.playerTurn);
            match.Spying.PutAway();
            OnTurnStart();
        }
        else if (!turnStarted)
        {
            // A hand's first clock starts when the player can act: not under the cover, the deal or the redraw offer.
            yield return match.Until(() => match.Cover.IsLifted);
            OnTurnStart();
        }

        BuildListOfPossibleMoves();
        yield return match.Spying.WaitUntilPutAway();

        if (DebugOptions.CheatAllPlayersBlocked)
            State.possibleMovesPerDomino.Clear();

        if (State.HasMove)
            StartMove();
        else
            StartDrawOrPass();

        match.Saves.SaveGame();
        match.Spying.OnTurnBegan(increment);
        GameManager.OnEndOfTurn.Raise();
    }

    bool TryEndHand()
    {
        var winner = HandScoring.EmptiedSeat(State.Hands);
        var allHasPassed = State.players.All(seat => seat.hasPassed);
        if (winner == HandScoring.Blocked && !allHasPassed)
            return false;

        GameLogger.Log($"[NextTurn] fin de manche: allHasPassed={allHasPassed} winner={winner} " +
            $"mains={BySeat(seat => seat.dominoes_in_hand)}");
        if (winner == HandScoring.Blocked)
            LogBlocked($"all players blocked -> EndOfHand(-1), pips={PlayersPipsForLog()}");

        DebugOptions.CheatAllPlayersBlocked = false;
        match.HandEnd.EndOfHand(winner);
        return true;
    }

    void StartMove()
    {
        State.Mover.hasPassed = false;
        if (State.playerTurn != 0)
        {
            match.StartRoutine(match.OpponentTurns.DelayAndPlayOpponent());
            return;
        }

        tItsYourTurnHint = 0;
        if (StaticData.cheatAlwaysBoneyard && CanDraw && !match.IsTutorialActive)
            match.Draws.ShowBoneYard();
    }

    void StartDrawOrPass()
    {
        var seat = State.playerTurn;
        var mustPass = !CanDraw || DebugOptions.CheatAllPlayersBlocked;
        LogBlocked($"player {seat} has no move (forced={DebugOptions.CheatAllPlayersBlocked}) -> " +
            (mustPass ? "passes" : $"draws, boneyard={State.boneyardDominoes.Count}") +
            $", passed before this turn={PassedPlayersForLog()}");

        if (mustPass)
        {
            match.Say(seat == 0 ? TextKey.YouMustPass
                : MatchState.IsLocalSide(seat) ? TextKey.PartnerMustPass
                : TextKey.OpponentMustPass);
            MarkPassed();
            match.StartRoutine(DelayThenPass());
        }
        else if (seat != 0)
        {
            match.StartRoutine(match.OpponentTurns.OpponentPickFromBoneYard());
        }
        else if (!match.IsTutorialActive)
        {
            match.Draws.ShowBoneYard();
        }

        GameManager.onPlayerBlocked.Raise(match, seat);
    }

    IEnumerator DelayThenPass()
    {
        yield return match.Delay(PassDelay);
        NextTurn(increment: true);
    }

    string PassedPlayersForLog() => BySeat(seat => seat.hasPassed ? "passed" : "-");

    string PlayersPipsForLog() => BySeat(seat => seat.GetTotalPips());

    string BySeat<T>(Func<PlayerManager, T> figure) => $"[{string.Join(", ", State.players.Select(figure))}]";

    static void LogBlocked(string msg)
    {
        if (DebugOptions.CheatLogBlocked)
            GameLogger.Log($"[Blocked] frame={Time.FrameCount} t={Time.Now:0.00} {msg}");
    }
}
