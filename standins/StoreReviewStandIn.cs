/*
 * Answers a review request and its launch one frame later with results that a test can set, and
 * counts the requests, handing out the count as the ticket.
 */
using Vorn.Core.Review;

namespace Dominoes.StandIns;

/// <summary>A desktop has no store, and says so.</summary>
public sealed class StoreReviewStandIn : IStoreReview
{
    public ReviewErrorCode RequestResult { get; set; } = ReviewErrorCode.PlayStoreNotFound;
    public ReviewErrorCode LaunchResult { get; set; }
    public int Requests { get; private set; }

    public async Task<(ReviewErrorCode Error, object? Ticket)> RequestReviewFlow()
    {
        Requests++;
        await Wait.NextFrame;
        return (RequestResult, Requests);
    }

    public async Task<ReviewErrorCode> LaunchReviewFlow(object? ticket)
    {
        await Wait.NextFrame;
        return LaunchResult;
    }
}
