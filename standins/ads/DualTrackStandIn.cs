/*
 * Runs a pair of units, standard and dynamic, on top of the mediation's interstitial and rewarded
 * formats. SetUp names the pair and has to come before Show; Load then asks for whichever unit is
 * not ready. The mediation's notifications pass through Relay, which forwards those of the pair
 * and schedules a new load after a failure.
 */
using VornSDK.Ads.AppLovin;

namespace Dominoes.StandIns;

/// <summary>
/// The dual-track network: it loads two units through the mediation stand-in and shows the one that pays more.
/// </summary>
public sealed class DualTrackStandIn(MediationStandIn mediation) : INeftaSdk
{
    bool logs;

    public bool FailsToStart { get; set; }
    public bool SkipOptimization { get; set; }

    public string Nuid => "fake-nuid";
    public INeftaDualTrack Interstitial { get; } = new Tracks(mediation.Interstitials);
    public INeftaDualTrack Rewarded { get; } = new Tracks(mediation.Rewarded);

    public void EnableLogging(bool enabled) => logs = enabled;

    public void Start(string appId, Action<bool> onReady)
    {
        if (FailsToStart)
            throw new InvalidOperationException("The dual-track network is unavailable.");
        if (logs)
            Log.Debug($"[DualTrack] Starting for {appId}");
        Wait.NextFrame.Then(() => onReady(SkipOptimization));
    }

    sealed class Tracks(FullScreenAdsStandIn ads) : INeftaDualTrack
    {
        const float RetrySeconds = 10;

        readonly HashSet<string> awaitingRetry = [];
        string[] units = [];

        public event Action<MaxNotification>? Notified;

        public bool IsSetUp => units.Length > 0;
        public bool IsReady => units.Any(ads.IsReady);

        public void SetUp(string standardUnit, string dynamicUnit)
        {
            // Has to be tested before the units are assigned, so that a second SetUp changes the
            // pair without subscribing twice.
            if (!IsSetUp)
                ads.Notified += Relay;
            units = [standardUnit, dynamicUnit];
        }

        public void Load()
        {
            foreach (string unit in units.Where(unit => !ads.IsReady(unit)))
                ads.Load(unit);
        }

        /// <summary>
        /// With 0.01 for the standard unit and 0.05 for the dynamic one, the dynamic one is shown;
        /// a tie goes to the standard. When neither is ready the standard is shown anyway, so that
        /// the game hears of a failed display.
        /// </summary>
        public void Show() => ads.Show(units.Where(ads.IsReady).MaxBy(ads.RevenueOf) ?? units[0], placement: null);

        void Relay(MaxNotification notification)
        {
            string unit = notification.AdUnitId;
            if (!units.Contains(unit))
                return;

            // The set allows one pending retry per unit, even if further loads fail during the
            // wait.
            if (notification.Event == MaxAdEvent.LoadFailed && awaitingRetry.Add(unit))
                Wait.RealSeconds(RetrySeconds).Then(() => Retry(unit));
            Notified?.Invoke(notification);
        }

        void Retry(string unit)
        {
            // The mark goes before the load, so that another failure can schedule the next retry.
            // The unit may have been filled meanwhile, hence the check.
            awaitingRetry.Remove(unit);
            if (!ads.IsReady(unit))
                ads.Load(unit);
        }
    }
}
