using System.Collections;
using Dominoes.Game.State;

namespace Dominoes.Game.Match;

/// <summary>Decides when the spy button shows, and keeps the turn waiting while tiles are out of an opponent's hand.</summary>
public sealed class SpyHooks(GameManager match)
{
    const int SpiedSeat = 1;
    const float RevealVolume = 0.1f;

    bool displayPlayerHandsAfterSpy;

    /// <summary>Tiles are revealed, or on their way back.</summary>
    public bool isSpying { get; private set; }

    ISpy? AvailableSpy => StaticData.spyEnabled && !match.IsTutorialActive ? match.Spy : null;

    /// <summary>Reveals tiles of the next seat until the player's turn ends.</summary>
    public void UseSpy()
    {
        isSpying = true;
        match.Spy.ShowDominoes(match.State.players[SpiedSeat].idsInHand, () => isSpying = false);
        SoundManager.Play("hint", RevealVolume);
        match.Spy.Refresh();
    }

    internal void InitSpyButton()
    {
        if (AvailableSpy?.IsUnlocked() != true)
            match.Spy.SetActive(false);
    }

    /// <summary>Shows the button on the player's turn. The first moment at which a spy would help unlocks it.</summary>
    internal void CheckSpyButtonActivation()
    {
        if (AvailableSpy is not { } spy || match.State.onBoneYard)
            return;

        var moves = match.State.possibleMovesPerDomino;
        var choices = moves.Count == 1 ? moves.GetAt(0).Value.Count : moves.Count;
        var optimal = spy.IsOptimalUsage(match.State.players[SpiedSeat].dominoes_in_hand, choices);
        if (!spy.IsUnlocked() && !optimal)
            return;

        spy.SetActive(true);
        if (!spy.IsUnlocked())
            spy.Unlock();
        else if (optimal)
            spy.PlayOptimalUsageFeedback();
    }

    internal void OnTurnBegan(bool isNewTurn)
    {
        if (isNewTurn)
            AvailableSpy?.ResetUsageFlag();
        if (match.IsPlayerTurn())
            CheckSpyButtonActivation();
        match.Spy.Refresh();
    }

    /// <summary>Sends revealed tiles back, whether the turn ended in a lay or in a pass.</summary>
    internal void PutAway()
    {
        if (!isSpying || displayPlayerHandsAfterSpy)
            return;

        displayPlayerHandsAfterSpy = true;
        match.Spy.HideDominoes();
    }

    internal IEnumerator WaitUntilPutAway()
    {
        if (!displayPlayerHandsAfterSpy)
            yield break;

        yield return match.Until(() => !isSpying);
        displayPlayerHandsAfterSpy = false;
        match.HandsView.DisplayPlayerHands();
    }
}
