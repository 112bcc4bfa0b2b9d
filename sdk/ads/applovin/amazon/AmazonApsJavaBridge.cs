namespace VornSDK.Ads.AppLovin;

/// <summary>Sends bids through the application's bridge and polls it for answers. It runs wholly on the main thread.</summary>
public static class AmazonApsJavaBridge
{
    /// <param name="JavaRequest">Held so that it outlives the wait.</param>
    sealed record PendingBid(
        Action<object?> OnSuccess, Action<object?, string?> OnFailure, object JavaRequest, TimeSpan Deadline);

    sealed class Poller : Component
    {
        protected override void OnUpdate() => Poll();
    }

    static readonly OrderedDictionary<int, PendingBid> Pending = [];
    static IApsBridge? _bridge;
    static Poller? _poller;
    static int _nextId;

    /// <summary>True when the bridge has taken the request; one of the callbacks then follows.</summary>
    public static bool TryLoad(IApsRequest request, Action<object?> onSuccess, Action<object?, string?> onFailure)
    {
        try
        {
            if (request.Client is not { } client || (_bridge ??= OutsideServices.Get<IApsBridge>()) is not { } bridge)
                return false;

            _poller ??= Stage.Keep(new Node("VornAmazonApsBridge")).Add(new Poller());
            int id = ++_nextId;
            if (!bridge.LoadAd(client, id))
                return false;

            var deadline = Time.RealElapsed + TimeSpan.FromSeconds(AmazonApsHelper.BidTimeoutSeconds);
            Pending[id] = new PendingBid(onSuccess, onFailure, client, deadline);
            return true;
        }
        catch (Exception e)
        {
            AdsLog.Warn($"Amazon Java bridge unavailable, using the plugin callback: {e.Message}");
            return false;
        }
    }

    /// <summary>Delivers the answers that wait, drops those that come too late, and fails the bids whose time is up.</summary>
    public static void Poll()
    {
        if (Pending.Count == 0 || _bridge is null)
            return;

        DeliverAnswers(_bridge);
        ExpireLateBids();
    }

    // Apart from Poll, whose idle frames would otherwise allocate this closure.
    static void DeliverAnswers(IApsBridge bridge)
    {
        while (bridge.Poll() is >= 0 and var id)
        {
            object? payload = bridge.CurrentPayload;
            if (bridge.CurrentSucceeded)
                End(id, bid => bid.OnSuccess(payload));
            else
                End(id, bid => bid.OnFailure(payload, bridge.CurrentErrorMessage));
        }
    }

    static void ExpireLateBids()
    {
        foreach (var (id, _) in Pending.Where(entry => entry.Value.Deadline <= Time.RealElapsed).ToList())
            End(id, bid => bid.OnFailure(null, AmazonApsHelper.TimeoutMessage));
    }

    static void End(int id, Action<PendingBid> answer)
    {
        try
        {
            if (Pending.Remove(id, out var bid))
                answer(bid);
        }
        catch (Exception e)
        {
            AdsLog.Warn($"Amazon bid callback threw: {e.Message}");
        }
    }
}
