/*
 * RequestReview starts a flow that asks the registered store for a ticket and then launches the
 * dialog with it. An error code, a missing store or an exception becomes a failure text, which is
 * logged, and OnReviewFlowCompleted reports whether there was none. A request made while a flow
 * runs is dropped and raises no event of its own.
 */
namespace Vorn.Core.Review;

/// <summary>Asks the store for its rating dialog, one flow at a time. A store that fails ends the flow as well.</summary>
public sealed class VornReview : Component, IReviewService
{
    const string Tag = "<color=#64B5F6>[VornReview]</color>";

    static VornReview? _instance;
    bool _flowInProgress;

    public static VornReview Instance => _instance ??= Stage.Keep(new Node("[VornReview]")).Add(new VornReview());

    public event Action<bool>? OnReviewFlowCompleted;

    public void RequestReview()
    {
        if (_flowInProgress)
            Log.Debug($"{Tag} Review flow already in progress, ignoring");
        else
            ReviewFlow().Forget();
    }

    async Task ReviewFlow()
    {
        _flowInProgress = true;
        string? failure;
        try
        {
            failure = await AskStore();
        }
        catch (Exception e)
        {
            failure = $"Review flow failed: {e.Message}";
        }
        finally
        {
            // Cleared before the event below is raised, so a handler may call RequestReview again
            // at once.
            _flowInProgress = false;
        }

        if (failure == null)
            Log.Debug($"{Tag} Review flow completed");
        else
            Log.Warning($"{Tag} {failure}");
        OnReviewFlowCompleted?.Invoke(failure == null);
    }

    /// <summary>Gives what went wrong, or null.</summary>
    static async Task<string?> AskStore()
    {
        // A store that nobody registered counts as a failed flow, so listeners still get their
        // event, with false.
        if (OutsideServices.Get<IStoreReview>() is not { } store)
            return $"RequestReviewFlow failed: {ReviewErrorCode.PlayStoreNotFound}";

        var (error, ticket) = await store.RequestReviewFlow();
        if (error != ReviewErrorCode.NoError)
            return $"RequestReviewFlow failed: {error}";

        error = await store.LaunchReviewFlow(ticket);
        return error == ReviewErrorCode.NoError ? null : $"LaunchReviewFlow failed: {error}";
    }
}
