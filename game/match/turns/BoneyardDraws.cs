/*
 * Runs a draw from touch to outcome. ShowBoneYard opens the panel, and OnPlayerPickFromBoneyard
 * picks a tile, lets luck replace it, moves it to the hand and starts the animation.
 * CheckSelectedBoneyard runs when that ends and keeps the panel open, closes it, or passes the
 * turn. ApplyLuck and Take work on the seat to move, whereas the panel, its list of drawn tiles
 * and PutDrawnTilesBack concern the local player.
 */
using Dominoes.Game.State;

namespace Dominoes.Game.Match;

/// <summary>Takes tiles from the boneyard, and runs its panel while the local player draws.</summary>
public sealed class BoneyardDraws(GameManager match)
{
    readonly List<int> drawnSinceOpened = [];

    MatchState State => match.State;

    public void ShowBoneYard()
    {
        // A repeated call must not announce the draw or pause the timer again.
        if (State.onBoneYard)
            return;

        match.Say(TextKey.DrawFromBoneyard);
        match.LuckyDraw.Withdraw();
        match.Spy.SetActive(false);
        State.onBoneYard = true;
        match.BoneyardView.ShowingHidingBoneYard(show: true);
        if (match.Pacing.IsMultiplayerGame)
            match.Pacing.PauseCurrentPlayerTimer();
    }

    public void HideBoneYard()
    {
        if (!State.onBoneYard)
            return;

        State.onBoneYard = false;
        // Forgets the tiles on closing, so that PutDrawnTilesBack cannot take back those from an
        // earlier opening.
        drawnSinceOpened.Clear();
        if (match.IsPlayerTurn())
            match.Spying.CheckSpyButtonActivation();

        match.BoneyardView.ShowingHidingBoneYard(show: false);
        if (!match.IsTutorialActive)
            match.Bubble.HideDialogue();
        if (match.Pacing.IsMultiplayerGame)
            match.Pacing.ResumeCurrentPlayerTimer();
    }

    /// <summary>The player chose a face-down tile. What is drawn is the boneyard's next tile, from the place touched.</summary>
    public void OnPlayerPickFromBoneyard(int touchedId)
    {
        if (!State.onBoneYard || !State.AcceptsInput || match.LuckyDraw.IsBeingPaid || !State.boneyardDominoes.Contains(touchedId))
            return;

        var isScripted = match.IsTutorialActive && State.boneyardDominoes.Contains(TutorialHands.PlayerDraw);
        // The scripted tile wins while it is still in the boneyard; a predefined or seeded deal
        // takes the front of the list; otherwise the touched tile is drawn. With 12 touched and 7
        // at the front of a seeded deal, 7 is drawn and the two swap places on screen.
        var first = isScripted ? TutorialHands.PlayerDraw
            : StaticData.predifinedBoneyardDrawing || StaticData.seededDealActive ? State.boneyardDominoes[0]
            : touchedId;
        Swap(touchedId, first);
        GameManager.OnDominoPlayed.Raise(true, first);
        StaticData.currentGameNbDrawsByPlayerInRound++;
        StaticData.currentGameNbDrawsByPlayerInGame++;
        if (match.IsTutorialActive)
            match.Luck.ForceNextDraw(0, LuckTier.SmallGood);

        // Stays set until CheckSelectedBoneyard clears it; AutoPlay waits on this flag before its
        // next draw.
        State.inAnimation = true;
        var drawn = ApplyLuck(first);
        SoundManager.Play("domino");
        Take(drawn);
        drawnSinceOpened.Add(drawn);
        match.BoneyardView.PlayDraw(drawn, 0, CheckSelectedBoneyard);
        match.Turns.BuildListOfPossibleMoves();
        GameManager.onPickedFromBoneyard.Raise(match, (0, -1));
    }

    /// <summary>Rolls the luck of the seat to move, and gives the tile that it draws in place of the one picked.</summary>
    internal int ApplyLuck(int pickedId)
    {
        var tier = match.Luck.RollLuck(State.playerTurn);
        StaticData.RegisterDraw(State.playerTurn, tier);
        var drawn = match.Luck.OverrideDrawForTier(pickedId, State.playerTurn, tier);
        // If luck turns 7 into 20, this second swap puts 20 where the player touched.
        Swap(pickedId, drawn);
        return drawn;
    }

    internal void Take(int dominoId)
    {
        // The outcome is registered while the tile is still in the boneyard and not yet in the
        // hand.
        match.Luck.RegisterDrawOutcome(State.playerTurn, dominoId);
        State.boneyardDominoes.Remove(dominoId);
        State.Mover.DistributeDomino(dominoId);
        GameManager.onStep.Raise(new MatchStep.Draw(State.playerTurn, dominoId));
    }

    /// <summary>Returns what the player has drawn since the panel opened to the end of the boneyard.</summary>
    internal void PutDrawnTilesBack()
    {
        drawnSinceOpened.ForEach(State.players[0].RemoveDomino);
        // With 3 and 8 left and 5 and 9 drawn, the order becomes 3, 8, 5, 9, so draws from the
        // front reach the returned tiles last.
        State.boneyardDominoes.AddRange(drawnSinceOpened);
        // Passes a copy, because the list is cleared on the next line.
        match.BoneyardView.PutBack([.. drawnSinceOpened]);
        drawnSinceOpened.Clear();
        UpdateBoneyardCounter();
        match.HandsView.DisplayPlayerHands();
    }

    /// <summary>
    /// Counts tiles, not moves: one that fits two ends counts once.
    /// </summary>
    internal int PossibleMovesInBoneyard() => State.boneyardDominoes.Count(id => State.Board.TargetsOf(Tile.Of(id)).Count > 0);

    internal void UpdateBoneyardCounter() => match.BoneyardView.UpdateBoneyardCounter(State.boneyardDominoes.Count);

    void Swap(int id1, int id2)
    {
        if (id1 != id2)
            match.BoneyardView.SwapDominoPositions(id1, id2);
    }

    void CheckSelectedBoneyard()
    {
        State.inAnimation = false;
        match.HandsView.DisplayPlayerHands();
        match.Turns.BuildListOfPossibleMoves();
        UpdateBoneyardCounter();
        // The panel stays open only while no tile fits and some are left to draw.
        if (!State.HasMove && State.boneyardDominoes.Count > 0)
        {
            match.LuckyDraw.OfferIfUseful();
            return;
        }

        match.LuckyDraw.Withdraw();
        HideBoneYard();
        if (State.HasMove)
            return;

        // Reached when the last tile has been drawn and nothing fits, so the turn is passed.
        match.Say(TextKey.YouMustPass);
        match.Turns.MarkPassed();
        match.Turns.NextTurn(increment: true);
    }
}
