/*
 * Decides whether an interstitial is requested from the ads service. With yoyo capping off, or
 * while DynamicCapping is not over, the request goes straight through LogAndShow. Otherwise
 * YoyoCapping first refreshes its mode, and StaticData.roundCounter must have reached the hands
 * that mode asks for.
 */
namespace Dominoes.Game.State;

/// <summary>
/// Every interstitial of the game passes here. The ads service may still refuse one that the gate lets through.
/// </summary>
internal static class InterstitialGate
{
    public static bool Show(string placement)
    {
        if (!StaticData.yoyoCappingEnabled || !DynamicCapping.IsOver(log: true))
        {
            YoyoCapping.Say(placement, "yoyo capping not active yet -> showing directly.");
            return LogAndShow(placement);
        }

        YoyoCapping.UpdateMode(placement);
        int played = StaticData.roundCounter, needed = YoyoCapping.Hands;
        bool blocked = played < needed;
        YoyoCapping.Say(
            placement, $"{YoyoCapping.ModeName} mode, round {played}/{needed} -> {(blocked ? "blocked" : "showing")}.");
        if (blocked)
            return false;

        EventManager.SendUserProperties("capping_round_mode", needed.ToString());
        bool shown = LogAndShow(placement);
        // A refusal by the service leaves the count as it is, so the next request passes the hand
        // check again unless the mode asks for more.
        if (shown)
            StaticData.roundCounter = 0;
        return shown;
    }

    public static bool LogAndShow(string placement)
    {
        bool shown = VornServices.GetAdsUnsafe()?.ShowInterstitial(placement, bypassCapping: false) ?? false;
        YoyoCapping.Say(placement, $"VornServices.Ads.ShowInterstitial -> {shown} (the SDK's own capping can still block it).");
        return shown;
    }
}
