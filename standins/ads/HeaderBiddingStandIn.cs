/*
 * Bids are worked out by one timed routine, Auction, which is reached by two routes. A request's
 * own LoadAd passes the answer straight to its callbacks. The bridge's LoadAd queues it under the
 * caller's bid id until Poll takes it out. Poll also puts that answer behind the Current
 * properties, so they are to be read after one Poll and before the next.
 */
using VornSDK.Ads;
using VornSDK.Ads.AppLovin;

namespace Dominoes.StandIns;

/// <summary>A header-bidding service that always bids, together with the bridge through which bids can be polled.</summary>
public sealed class HeaderBiddingStandIn : IAmazonAps, IApsBridge
{
    sealed record Answer(int BidId, bool Succeeded, object Payload);

    const string NoBidMessage = "No bid";

    readonly Queue<Answer> answers = [];
    Answer? current;

    public bool FailsToStart { get; set; }
    public bool NoBid { get; set; }
    public bool IsSilent { get; set; }

    /// <summary>Real seconds until a bid is answered; never sooner than the next frame.</summary>
    public float AnswerDelay { get; set; }

    /// <summary>When false, bids must take the request's own callbacks.</summary>
    public bool BridgeAccepts { get; set; } = true;

    public bool UsesGeoLocation { get; private set; }

    public bool CurrentSucceeded => current?.Succeeded ?? false;
    public object? CurrentPayload => current?.Payload;
    public string? CurrentErrorMessage => NoBidMessage;

    public void Start(string appId)
    {
        if (FailsToStart)
            throw new InvalidOperationException("Header bidding is unavailable.");
    }

    public void UseGeoLocation(bool enabled) => UsesGeoLocation = enabled;

    public IApsRequest CreateRequest(AdFormat format, string slot, (int Width, int Height)? size) => new Request(this, slot);

    /// <summary>
    /// The request must be the slot string that a request exposes as Client, since it is cast back
    /// here. A false result means that no auction was begun and no answer will be queued.
    /// </summary>
    public bool LoadAd(object request, int bidId)
    {
        if (BridgeAccepts)
            Auction((string)request, (succeeded, payload) => answers.Enqueue(new Answer(bidId, succeeded, payload)));
        return BridgeAccepts;
    }

    /// <summary>
    /// An empty queue gives -1 and also sets current to null, so CurrentSucceeded then reads false
    /// and CurrentPayload null.
    /// </summary>
    public int Poll() => answers.TryDequeue(out current) ? current.BidId : -1;

    /// <summary>
    /// When silent, neither outcome is reported. NoBid is read when the wait ends, so changing it
    /// during the delay still decides the answer.
    /// </summary>
    void Auction(string slot, Action<bool, object> answer)
    {
        if (!IsSilent)
            Wait.RealSeconds(AnswerDelay).Then(() => answer(!NoBid, NoBid ? $"no bid for {slot}" : $"bid for {slot}"));
    }

    sealed class Request(HeaderBiddingStandIn service, string slot) : IApsRequest
    {
        public object Client => slot;

        public void LoadAd(Action<Func<object?>?> onSuccess, Action<object?, string?> onFailure) =>
            service.Auction(slot, (succeeded, payload) =>
            {
                if (succeeded)
                    onSuccess(() => payload);
                else
                    onFailure(payload, NoBidMessage);
            });
    }
}
