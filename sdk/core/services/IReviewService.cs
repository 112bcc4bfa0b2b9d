namespace VornSDK.Core;

public interface IReviewService
{
    /// <summary>True when the store's dialog ran without an error, which does not mean that a rating was left.</summary>
    event Action<bool>? OnReviewFlowCompleted;

    void RequestReview();
}
