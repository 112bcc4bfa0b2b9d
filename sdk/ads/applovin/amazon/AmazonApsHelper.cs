/*
 * Runs one header bid ahead of a mediation load. A Load method describes the bid and passes it to
 * Run, which completes at once if the bid cannot be sent. Otherwise LoadBid sends it through the
 * Java bridge or, failing that, through the request's own callbacks with a timeout. The answer or
 * error is attached to the mediation units as a local extra parameter, and only then is the
 * waiting load let go. InitSdk has to succeed first, or no bid is sent.
 */
namespace VornSDK.Ads.AppLovin;

/// <summary>
/// Asks for a header bid and attaches the answer to mediation units. Whatever becomes of a bid,
/// its <c>onComplete</c> is called exactly once, on the main thread, so that the load behind it goes on.
/// </summary>
public static class AmazonApsHelper
{
    internal const float BidTimeoutSeconds = 5;

    public static bool IsInitialized { get; private set; }
    /// <summary>
    /// Stays -1 until a start has been tried with an app id; a failed try is timed as well.
    /// </summary>
    public static long LastInitDurationMs { get; private set; } = -1;
    public static bool UseJavaBridge { get; set; } = true;

    /// <summary>
    /// The format drops decimals, so 5 seconds reads "Amazon bid timed out after 5s".
    /// </summary>
    internal static string TimeoutMessage => $"Amazon bid timed out after {BidTimeoutSeconds:0}s";

    static IMaxSdk Max => AppLovinProvider.Max;

    static IAmazonAps Sdk =>
        OutsideServices.Get<IAmazonAps>() ?? throw new InvalidOperationException("The service is not installed.");

    /// <summary>
    /// Can be called again: after a success it returns true without a second start, and after a
    /// failure it tries anew. An empty app id returns false and leaves the duration untouched.
    /// </summary>
    public static bool InitSdk(string? amazonAppId, bool verbose)
    {
        if (IsInitialized)
            return true;
        if (string.IsNullOrEmpty(amazonAppId))
        {
            if (verbose)
                DLog("No Amazon App ID, skipping init");
            return false;
        }

        var watch = RealStopwatch.StartNew();
        try
        {
            Sdk.Start(amazonAppId);
            Sdk.UseGeoLocation(true);
            // Set last, so that an exception from either call above leaves bidding off.
            IsInitialized = true;
        }
        catch (Exception e)
        {
            DLogWarn($"Amazon init failed (expected in Editor): {e.Message}");
        }

        LastInitDurationMs = watch.ElapsedMs;
        if (IsInitialized && verbose)
            DLog($"<b>Amazon APS initialized</b> ({LastInitDurationMs}ms)");
        return IsInitialized;
    }

    /// <summary>
    /// One bid serves all the units given, and its answer is attached to each that has an id.
    /// </summary>
    public static void LoadInterstitialBid(string? amazonAdUnit, IReadOnlyList<string?> maxAdUnitIds, Action onComplete) =>
        Run(new Bid("Inter", AdFormat.Interstitial, null, Max.Interstitials, maxAdUnitIds), amazonAdUnit, onComplete);

    public static void LoadRewardedBid(string? amazonAdUnit, IReadOnlyList<string?> maxAdUnitIds, Action onComplete) =>
        Run(new Bid("Rewarded", AdFormat.Rewarded, (320, 480), Max.Rewarded, maxAdUnitIds), amazonAdUnit, onComplete);

    public static void LoadBannerBid(string? amazonAdUnit, string? maxAdUnitId, Action onComplete) =>
        Run(new Bid("Banner", AdFormat.Banner, (320, 50), Max.Banners, [maxAdUnitId]), amazonAdUnit, onComplete);

    /// <summary>Sends through the bridge when it is there, else through the request's own callbacks.</summary>
    public static void LoadBid(IApsRequest request, Action<object?> onSuccess, Action<object?, string?> onFailure)
    {
        // When the bridge takes the request it also keeps the deadline, so the timer below is
        // needed only for the plain callbacks.
        if (UseJavaBridge && AmazonApsJavaBridge.TryLoad(request, onSuccess, onFailure))
            return;

        // Shared by the answer and the timer: whichever comes first ends the bid, and the other is
        // ignored.
        bool ended = false;
        request.LoadAd(
            readResponse => Deliver(() => onSuccess(Read(readResponse))),
            (error, message) => Deliver(() => onFailure(error, message)));
        // Reports a failure with no error object, so nothing is attached and the load goes on
        // without a bid.
        Wait.RealSeconds(BidTimeoutSeconds).Then(() => End(() => onFailure(null, TimeoutMessage)));

        // The response is read inside the posted outcome, hence on the main thread and only if the
        // bid is still open.
        void Deliver(Action outcome) => MainThread.Post(() => End(outcome));

        void End(Action outcome)
        {
            if (ended)
                return;
            // Set before the outcome runs, so that an outcome leading back here cannot run twice.
            ended = true;
            outcome();
        }
    }

    public static void DLog(string message) => AdsLog.Info(message);

    public static void DLogWarn(string message) => AdsLog.Warn(message);

    /// <summary>
    /// A missing reader or one that throws gives null, which still counts as an answer but is not
    /// attached.
    /// </summary>
    static object? Read(Func<object?>? readResponse)
    {
        try
        {
            return readResponse?.Invoke();
        }
        catch (Exception e)
        {
            DLogWarn($"Exception getting bid response: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The checks run from left to right and stop at the first that rules the bid out. An empty
    /// slot, for example, calls onComplete at once and TrySend is not reached.
    /// </summary>
    static void Run(Bid bid, string? slot, Action onComplete)
    {
        if (!IsInitialized || string.IsNullOrEmpty(slot) || !TrySend(bid, slot, onComplete))
            onComplete();
    }

    static bool TrySend(Bid bid, string slot, Action onComplete)
    {
        try
        {
            LoadBid(Sdk.CreateRequest(bid.Format, slot, bid.Size),
                response =>
                {
                    // Attached before onComplete, because that starts the load which is to use the
                    // parameter.
                    bid.Succeed(response);
                    onComplete();
                },
                (error, message) =>
                {
                    bid.Fail(error, message);
                    onComplete();
                });
            // True hands the duty to call onComplete over to the callbacks; false leaves it with
            // Run.
            return true;
        }
        catch (Exception e)
        {
            DLogWarn($"{bid.Label} bid exception: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Holds what is needed to send a bid and to put its outcome on the units of one service
    /// format.
    /// </summary>
    sealed record Bid(string Label, AdFormat Format, (int, int)? Size, IMaxFormat Service, IReadOnlyList<string?> Units)
    {
        public void Succeed(object? response)
        {
            Attach("amazon_ad_response", response);
            if (Format == AdFormat.Banner)
                DLog("Banner bid success");
            else if (response != null)
                DLog($"{Label} bid success — set on {Units.Count} ad unit(s)");
        }

        public void Fail(object? error, string? message)
        {
            Attach("amazon_ad_error", error);
            DLogWarn($"{Label} bid failed: {message ?? "unknown"}");
        }

        /// <summary>
        /// Skips null values and units without an id, so a timeout sets no parameter.
        /// </summary>
        void Attach(string key, object? value)
        {
            foreach (string? unit in Units)
            {
                if (value != null && !string.IsNullOrEmpty(unit))
                    Service.SetLocalExtraParameter(unit, key, value);
            }
        }
    }
}
