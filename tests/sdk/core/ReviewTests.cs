/*
 * Checks that a review request whose store fails reports false and frees the flow, so that the
 * next request reaches whichever store is then registered.
 */
using Dominoes.StandIns;
using Vorn.Core.Review;
using VornSDK.Core;

namespace Dominoes.Tests.Sdk.Core;

public class ReviewTests
{
    [Fact]
    public void A_store_that_throws_ends_its_flow_so_the_next_rating_request_reaches_the_store() => QuietLaunch.Play(player =>
    {
        var review = VornReview.Instance;
        var completed = new List<bool>();
        review.OnReviewFlowCompleted += completed.Add;

        OutsideServices.Register<IStoreReview>(new ThrowingStore());
        review.RequestReview();
        // The store throws a frame after it is asked, so frames must pass before the second
        // request, or the first flow would still be open.
        player.Step(3);
        OutsideServices.Register<IStoreReview>(StandInServices.StoreReview);
        StandInServices.StoreReview.RequestResult = ReviewErrorCode.NoError;
        review.RequestReview();
        player.Step(5);

        Assert.Equal([false, true], completed);
        Assert.Equal((1, 1), (StandInServices.StoreReview.Requests, player.Count(LogLevel.Warning, "store went away")));
    });

    sealed class ThrowingStore : IStoreReview
    {
        public async Task<(ReviewErrorCode Error, object? Ticket)> RequestReviewFlow()
        {
            // The wait makes the failure arrive through the task in a later frame, not from the
            // call itself.
            await Wait.NextFrame;
            throw new InvalidOperationException("store went away");
        }

        public Task<ReviewErrorCode> LaunchReviewFlow(object? ticket) => Task.FromResult(ReviewErrorCode.NoError);
    }
}
