using VornSDK.Ads;
using VornSDK.Ads.AppLovin;

namespace Dominoes.StandIns;

/// <summary>
/// A full-screen ad on show. It outlives scenes, takes all input, and holds game time and sound until it closes.
/// </summary>
public sealed class AdCard : Component, IAdCard
{
    const float SecondsToEarnReward = 3;

    readonly Action<MaxAdEvent> report;
    readonly IDisposable gameHeld = Time.Hold();

    AdCard(bool isRewarded, Action<MaxAdEvent> report)
    {
        this.report = report;
        IsRewarded = isRewarded;
        SecondsLeft = isRewarded ? SecondsToEarnReward : 0;
    }

    public static AdCard? Current { get; private set; }

    public bool IsRewarded { get; }
    public float SecondsLeft { get; private set; }
    public float Progress => 1 - SecondsLeft / SecondsToEarnReward;

    public void Click() => report(MaxAdEvent.Clicked);

    public void Close()
    {
        if (Current != this)
            return;

        Current = null;
        Mixer.Muted = false;
        gameHeld.Dispose();
        Node.Destroy();
        if (IsRewarded && SecondsLeft <= 0)
            report(MaxAdEvent.ReceivedReward);
        report(MaxAdEvent.Hidden);
    }

    internal static void Open(IAdViews views, bool isRewarded, Action<MaxAdEvent> report)
    {
        var card = Current = new AdCard(isRewarded, report);
        Mixer.Muted = true;
        Keyboard.Focus = null;
        Stage.Keep(AdCanvas.Create("FullScreenAd").With(card).Holding(views.FullScreen(card)));
        report(MaxAdEvent.Displayed);
        report(MaxAdEvent.RevenuePaid);
    }

    // Counted in frames, so that time spent minimised earns nothing.
    protected override void OnUpdate() => SecondsLeft = Math.Max(0, SecondsLeft - Time.UnscaledDelta);
}
