/*
 * Drives the full-screen ad that AdViews.FullScreen lays out, binding its buttons to the card and
 * polling the card's progress each frame. Close and Proceed both close the card; the countdown
 * shows only for rewarded ads.
 */
using Dominoes.Game.Widgets;
using VornSDK.Ads;

namespace Dominoes.Game.Startup;

/// <summary>Shows how far a full-screen ad has run. The way on appears once there is nothing left to wait for.</summary>
public sealed class AdCardView : Component
{
    const float FadeSeconds = 0.15f;

    /// <summary>
    /// Matches no real countdown value, so the first Refresh sets the label and the button.
    /// </summary>
    int secondsShown = -1;

    public required IAdCard Card { get; init; }
    public required Button Close { get; init; }
    public required Button Body { get; init; }
    public required Node Countdown { get; init; }
    public required Label Status { get; init; }
    public required ProgressBar Bar { get; init; }
    public required Button Proceed { get; init; }

    protected override void OnCreated()
    {
        Close.Bind(Card.Close);
        Proceed.Bind(Card.Close);
        Body.Bind(Card.Click);
        Countdown.Active = Card.IsRewarded;
        Node.Add(new CanvasGroup { Alpha = 0 }).TweenAlpha(1, FadeSeconds).Unscaled();
        Refresh();
    }

    protected override void OnLateUpdate() => Refresh();

    void Refresh()
    {
        Bar.Value = Card.Progress;
        // Rounds up, so 0.2 seconds left still reads 1 and Proceed stays hidden until the time is
        // really over.
        int seconds = (int)MathF.Ceiling(Card.SecondsLeft);
        if (seconds == secondsShown)
            return;

        secondsShown = seconds;
        Status.Localized = seconds > 0 ? AdTexts.RewardIn.With("seconds", seconds) : AdTexts.RewardEarned;
        Proceed.Node.Active = seconds == 0;
    }
}
