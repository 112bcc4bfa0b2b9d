namespace Vorn.Core.Review;

public enum ReviewErrorCode { NoError, ErrorRequestingFlow, ErrorLaunchingFlow, PlayStoreNotFound }

/// <summary>The store's in-app review service: it grants a ticket, and shows its dialog in exchange for one.</summary>
public interface IStoreReview
{
    Task<(ReviewErrorCode Error, object? Ticket)> RequestReviewFlow();
    Task<ReviewErrorCode> LaunchReviewFlow(object? ticket);
}
