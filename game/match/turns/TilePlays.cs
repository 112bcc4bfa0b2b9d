using Dominoes.Game.Debug;
using Dominoes.Game.State;

namespace Dominoes.Game.Match;

/// <summary>Takes a tile from the hand of the seat to move onto the board.</summary>
public sealed class TilePlays(GameManager match)
{
    MatchState State => match.State;
    bool IsLastTile => State.Mover.dominoes_in_hand <= 1;

    /// <summary>Lays one of the local player's legal moves.</summary>
    /// <param name="inputKind">How it was played: one of <see cref="InputType"/>.</param>
    public void PlayPlayerDomino(int dominoId, int closestID, string inputKind)
    {
        var counts = StaticData.currentRoundInputTypeCounts;
        counts[inputKind] = counts.GetValueOrDefault(inputKind) + 1;
        StaticData.currentGameNbMovesPlayedByPlayerInGame++;
        StaticData.currentGameNbMovesPlayedByPlayerInRound++;
        match.Turns.MarkPlayed();
        match.Spying.PutAway();

        var staged = DebugOptions.CheatNextDominoIsLast || (IsLastTile && StaticData.rewindAvailable);
        DebugOptions.CheatNextDominoIsLast = false;
        if (staged)
        {
            match.LastTileStaging.PlayerSlamAnimation(Stage(dominoId, closestID));
            GameManager.OnDominoPlayed.Raise(true, dominoId);
            return;
        }

        Play(dominoId, closestID);
        GameManager.OnDominoPlayed.Raise(true, dominoId);
        match.Fives.CheckAllFive();
    }

    /// <summary>Lays a tile for a player whose countdown ran out.</summary>
    internal void PlayPlayerDominoForced(int dominoId, int targetId) => PlayPlayerDomino(dominoId, targetId, InputType.ForceLay);

    internal void PlayOpponentDomino(int dominoId, int connectedId)
    {
        match.Turns.MarkPlayed();
        SoundManager.Play("domino");

        var isPartner = MatchState.IsLocalSide(State.playerTurn);
        var losing = DebugOptions.CheatNextOpponentDominoIsLast || (IsLastTile && !isPartner && StaticData.rewindAvailable);
        DebugOptions.CheatNextOpponentDominoIsLast = false;
        if (losing || (IsLastTile && isPartner))
        {
            // The tutorial's hand is never dealt again: its script would start over.
            if (losing)
                match.LastTileStaging.OpponentSlamAnimation(
                    Stage(dominoId, connectedId), !match.IsTutorialActive && match.Rewind.CountOpponentSlam());
            else
                match.LastTileStaging.PartnerSlamAnimation(Stage(dominoId, connectedId));
            return;
        }

        Play(dominoId, connectedId);
        match.Fives.CheckAllFive();
    }

    /// <summary>Joins a tile to the chain and gives every tile its cells. The hand keeps the tile.</summary>
    /// <param name="withAnim">A tile that becomes the spinner is revealed as such.</param>
    internal LayOutcome LayDomino(int id, int connected_id, bool withAnim)
    {
        match.BoardView.ClearMoveScoresOnTiles();
        var outcome = State.Board.LayDomino(id, connected_id);
        State.Layout.Relay();
        match.BoardView.ActivateDomino(id);

        if (outcome.BecameSpinner && withAnim && StaticData.animsUpdate)
            RevealSpinner(id);
        if (outcome.Reordered)
            match.BoardView.LayVisualDominoesOnBoard(withPlacementAnimation: false);
        return outcome;
    }

    internal void RemoveFromHand(int dominoId, int connectedId)
    {
        State.Mover.PlayDomino(dominoId);
        GameManager.onStep.Raise(new MatchStep.Lay(State.playerTurn, dominoId, connectedId));
    }

    void Play(int dominoId, int connectedId)
    {
        match.HandsView.ReleaseToBoard(dominoId, State.playerTurn);
        LayDomino(dominoId, connectedId, withAnim: true);
        match.BoardView.LayVisualDominoesOnBoard(withPlacementAnimation: true);
        RemoveFromHand(dominoId, connectedId);
        if (!match.Spying.isSpying)
            match.HandsView.DisplayPlayerHands();
    }

    LastTile Stage(int dominoId, int connectedId)
    {
        State._lastDominoPlayed = true;
        match.Hud.HideSettings();
        match.Spy.SetActive(false);
        return new LastTile(match, State.playerTurn, dominoId, connectedId);
    }

    void RevealSpinner(int id)
    {
        var hold = match.Blocking.Hold();
        match.BoardView.PlaySpinnerReveal(id, () =>
        {
            match.Say(TextKey.SpinnerPlaced);
            hold.Dispose();
        });
    }
}
