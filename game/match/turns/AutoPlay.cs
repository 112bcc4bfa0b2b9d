/*
 * Acts for the local player through the same draw and lay services as a touch. Each pass of the
 * loop waits for animations and pauses, then declines a redraw or draws one tile; when neither
 * applies, it leaves the loop and lays.
 */
using System.Collections;

namespace Dominoes.Game.Match;

/// <summary>Plays for a player whose countdown ran out: draws until a tile fits, then lays the first that does.</summary>
sealed class AutoPlay(GameManager match)
{
    Routine? running;

    MatchState State => match.State;

    public void AutoPlayPlayerTurn()
    {
        // Stops an earlier run so that two cannot play at once.
        running?.Stop();
        running = match.StartRoutine(Play());
    }

    IEnumerator Play()
    {
        while (true)
        {
            yield return match.Until(() => !State.gamePaused && !State.inAnimation && match.Blocking.IsIdle);
            // The wait may outlast the turn, so input is checked again after it.
            if (!State.AcceptsInput)
                yield break;

            match.HandsView.CancelPlayerSelection();
            if (match.Redraw.IsOnOffer)
                match.Redraw.Decline();
            else if (State.onBoneYard && State.boneyardDominoes is [var first, ..])
                match.Draws.OnPlayerPickFromBoneyard(first);
            else
                break;
            yield return null;
        }

        match.Turns.BuildListOfPossibleMoves();
        if (State.HasMove && !State.Mover.hasPassed)
        {
            // The first listed tile goes to its first target, with no weighing of moves.
            var (dominoId, targets) = State.possibleMovesPerDomino.GetAt(0);
            match.Plays.PlayPlayerDominoForced(dominoId, targets[0]);
        }
    }
}
