/*
 * Runs a timed offer from its opening to its outcome. Opening starts two delayed chains, one that
 * fills the gauge and then declines, and one that fades in the skip link. A tap on skip or the end
 * of the gauge goes through Decline, while the rewind button stops the timers and waits for the
 * ad's answer. Both ways end in Resolve, which closes the window and then invokes the callback
 * that the caller has set.
 */
using Dominoes.Game.State;
using VornSDK.Core.UI;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

/// <summary>
/// Offers to rewind a lost hand for an ad. Each offer has one outcome, <see cref="OnRvComplete"/> or
/// <see cref="OnTimerOut"/>, unless the window is closed from outside first; then it has none.
/// </summary>
public sealed class CancelRoundWindow : WindowImpl
{
    const string Placement = "rv_rewind_round";
    const string EndGameTween = "EndGameTween";
    const float GaugeDelay = 0.5f, SkipFadeDuration = 0.5f;

    /// <summary>
    /// True from the request for the ad until the next opening. It does not mean that the window is
    /// closed.
    /// </summary>
    bool isCancelled;

    public required Button m_CancelButton { get; init; }
    public required FillAmountController m_fillAmountImage { get; init; }
    public required RectNode Domino { get; init; }
    public required CanvasGroup skipPanel { get; init; }
    public required Button SkipButton { get; init; }
    public required Label playerScoreText { get; init; }
    public required CanvasGroup m_VignettesCanvasGroup { get; init; }

    /// <summary>It lies outside the window's own group, since the updated slam shows it before the offer opens.</summary>
    public required Node ScorePanel { get; init; }

    public Action? OnRvComplete { get; set; }
    public Action? OnTimerOut { get; set; }
    /// <summary>
    /// Invoked before the ad is shown. A handler may still replace OnTimerOut here, because that
    /// property is read only when the ad has ended.
    /// </summary>
    public Action? OnAdRequested { get; set; }

    /// <summary>The seconds from the opening until an ignored offer runs out.</summary>
    public static float Duration => GaugeDelay + StaticData.rvGaugeDuration + StaticData.rvHideRewindScreenDelay;

    bool IsOnOffer => VisibilityStatus == WindowVisibilityStatus.Opened && !isCancelled;

    /// <summary>
    /// A winning opponent gets a fixed line, and the points are then ignored.
    /// </summary>
    public void SetOpponentScore(int playersHandPoint, bool isWinner) => playerScoreText.Localized =
        isWinner ? SlamTexts.OpponentWins : SlamTexts.OpponentScores.With(new SmartStringTargetVariable(playersHandPoint)).Counted(playersHandPoint);

    protected override void OnCreated()
    {
        Init();
        m_CancelButton.Bind(RequestAd);
        SkipButton.Bind(Decline);
    }

    protected override void OpenInternal(bool isInteractable)
    {
        base.OpenInternal(isInteractable);
        (isCancelled, ScorePanel.Active) = (false, true);
        skipPanel.Alpha = 0;
        // The link takes no taps until its fade is complete, so an unseen skip cannot be hit.
        skipPanel.Interactable = skipPanel.BlocksRaycasts = false;
        m_fillAmountImage.ResetFillAmount();
        if (!StaticData.animsUpdate)
        {
            Domino.Scaled(1).TweenScale(1.3f, 0.3f);
            Domino.TweenAnchoredY(0, 0.5f);
            Vignette.Breathe(m_VignettesCanvasGroup);
        }

        // These waits add up to Duration, by which the slams time the tile. A change to one of
        // them must be made there too.
        After(GaugeDelay, () =>
            m_fillAmountImage.StartFill(StaticData.rvGaugeDuration, () => After(StaticData.rvHideRewindScreenDelay, Decline)));
        After(GaugeDelay + StaticData.rvShowSkipDelay, () => skipPanel.TweenAlpha(1, SkipFadeDuration).WithId(EndGameTween)
            .OnComplete(() => skipPanel.Interactable = skipPanel.BlocksRaycasts = true));
    }

    protected override void CloseInternal()
    {
        base.CloseInternal();
        // Needed for a close from outside, after which a timer left running would still fire.
        StopTimers();
        m_VignettesCanvasGroup.KillTweens();

        // A slam that goes on to land takes the panel away itself.
        if (isCancelled || !StaticData.animsUpdate)
            ScorePanel.Active = false;
    }

    /// <summary>
    /// The shared id lets StopTimers end every pending wait at once, including one started when the
    /// gauge is full.
    /// </summary>
    void After(float seconds, Action action) => Tween.After(seconds, action).OwnedBy(this).WithId(EndGameTween);

    void StopTimers()
    {
        // Reaches the skip link's fade as well, since that tween carries the same id.
        Tween.KillById(EndGameTween);
        m_fillAmountImage.StopFillAmount();
    }

    void Decline()
    {
        // Both the skip button and the timer come here; whichever is late finds the offer closed
        // or the ad requested, and does nothing.
        if (IsOnOffer)
            Resolve(OnTimerOut);
    }

    void RequestAd()
    {
        if (!IsOnOffer)
            return;

        // Set before the ad is requested, so that a second tap stops at the check above and
        // closing takes the score panel away.
        isCancelled = true;
        StopTimers();
        OnAdRequested?.Invoke();
        // Comparing with true covers both a missing ads service and an ad that could not be shown;
        // either counts as an ad not watched.
        if (VornServices.GetAdsUnsafe()?.ShowRewarded(Placement, OnAdClosed, resetInterCapping: false) != true)
            OnAdClosed(watched: false);
    }

    void OnAdClosed(bool watched)
    {
        // The window may have been closed or destroyed while the ad was up; the offer then ends
        // without an outcome.
        if (!this.IsAlive || VisibilityStatus != WindowVisibilityStatus.Opened)
            return;

        GameLogger.Log(watched ? "Round cancelled by user." : "Round not cancelled by user.");
        if (watched)
            EventManager.SendMetaOffersEvent(Placement, "rewarded_video", "round_cancel", "1", "rv", 1, inLevel: true);
        Resolve(watched ? OnRvComplete : OnTimerOut);
    }

    void Resolve(Action? outcome)
    {
        // The outcome was picked by the caller of this method, so nothing that happens during
        // closing can swap it.
        Close();
        outcome?.Invoke();
    }
}
