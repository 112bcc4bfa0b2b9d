using System.Collections;
using Dominoes.Game.State;

namespace Dominoes.Game.Match;

/// <summary>
/// Offers the player who opens a hand another deal, for a few seconds once the hand is seen. The first turn waits for
/// the offer.
/// </summary>
public sealed class RedrawBooster(GameManager match)
{
    const string Booster = "redraw_hand";

    Routine? redrawTimer;

    public bool IsOnOffer => redrawTimer is not null;

    static bool IsFree => Prefs.GetInt(BoosterCounters.RedrawsInGame) < StaticData.freeRedrawHand;

    bool CanOffer =>
        match.IsPlayerTurn() && StaticData.redrawHandActivate && !StaticData.isFirstGame && !match.IsTutorialActive
        && !match.Rewind._rewindUsedLastRound
        && Prefs.GetInt(BoosterCounters.RedrawsInHand) < StaticData.repeatableRedrawHandPerRound && BoosterAds.IsReady;

    /// <summary>The redraw button's action.</summary>
    internal void WatchRewardedRedrawHand()
    {
        if (IsOnOffer && !match.Exits.IsLeaving)
            BoosterAds.Pay(match, IsFree, Booster, RewardedRedrawPlayed);
    }

    /// <summary>Starts a freshly dealt hand, with the offer or without.</summary>
    internal void InitRedrawHand()
    {
        match.Spy.ResetUsageFlag();
        if (CanOffer)
            StartRedrawHandTimer();
        else
            match.Turns.NextTurn(increment: false);
        match.Spy.Refresh();
    }

    /// <summary>Ends the offer, if it is running, and starts the first turn.</summary>
    internal void Decline()
    {
        if (!IsOnOffer)
            return;

        StopRedrawTimer();
        match.Spying.CheckSpyButtonActivation();
        match.Turns.NextTurn(increment: false);
    }

    void StartRedrawHandTimer()
    {
        match.Spy.SetActive(false);
        redrawTimer = match.StartRoutine(TimerRewardedRedraw());
    }

    void StopRedrawTimer()
    {
        redrawTimer?.Stop();
        redrawTimer = null;
        match.RedrawOffer.Hide();
        match.Bubble.HideDialogue();
    }

    void ShowRedrawHandOnboardingIfNeeded() =>
        FirstUseHint.ShowOnce(match, "ftue_redraw_hand", MatchLines.RedrawHint, match.RedrawOffer, () => IsOnOffer);

    IEnumerator TimerRewardedRedraw()
    {
        // The whole window is the player's: it opens once every tile of the hand has landed in sight.
        yield return match.Until(() => match.Blocking.IsIdle && match.Cover.IsLifted);
        match.RedrawOffer.Show(IsFree);
        ShowRedrawHandOnboardingIfNeeded();

        for (var elapsed = 0f; elapsed < StaticData.timerRedrawHand; elapsed += Time.Delta)
        {
            match.RedrawOffer.TimeLeft = 1 - elapsed / StaticData.timerRedrawHand;
            yield return null;
        }

        yield return TimerBonusRewardedRedraw();
    }

    /// <summary>The button outlasts its countdown a little, for the player who decides at the last moment.</summary>
    IEnumerator TimerBonusRewardedRedraw()
    {
        match.RedrawOffer.TimeLeft = 0;
        yield return match.Delay(StaticData.bonusTimerRedrawHand);
        Decline();
    }

    void RewardedRedrawPlayed(bool complete)
    {
        if (!complete)
            return;

        VibrationManager.VibrateLight();
        Counter.Increment(BoosterCounters.RedrawsInHand);
        Counter.Increment(BoosterCounters.RedrawsInGame);
        MatchAnalytics.SendCount("redraw_boost_count", Counter.Increment(BoosterCounters.RedrawsEver));
        StaticData.luckyRedraw = true;
        match.Exits.RedrawHand();
        MatchAnalytics.ReportBooster(Booster, "start_game");
    }
}
