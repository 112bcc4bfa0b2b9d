/*
 * Runs one item request: SetProgress draws what the server reports, and Help answers the player's
 * tap. Help disables the button and shows the thanks at once, but leaves the bar and count to the
 * next SetProgress.
 */
using System.Collections;
using System.Text.Json.Nodes;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Live;

/// <summary>A member's item request in the chat. Its count changes only when the server says so.</summary>
public sealed class RequestItemBlock(Action<IReadOnlyCollection<string>> give) : Component
{
    public const int GiftTarget = 5;
    const float ThanksSeconds = 2, ShrinkSeconds = 1 / 3f;

    List<string> givers = [];

    public required ProgressBar progressBar { get; init; }
    public required Label countTxt { get; init; }
    public required PushButton helpBtn { get; init; }

    public bool IsComplete { get; private set; }

    /// <summary>Shows the gifts "r" and the givers "g" of a request or of its update.</summary>
    public void SetProgress(JsonNode? request)
    {
        // An "r" of 3 fills the bar to 0.6 and reads "3/ 5"; 5 completes the request.
        int amount = request.Int("r");
        givers = [.. request.Items("g").Select(id => id.Text()).Distinct()];
        (progressBar.Value, countTxt.Text, IsComplete) =
            ((float)amount / GiftTarget, $"{amount}/ {GiftTarget}", amount >= GiftTarget);
        if (IsComplete)
            helpBtn.Node.Active = false;
        if (givers.Contains(LiveOps.Manager.GetUserId()))
            MarkHelped();
    }

    public void Help()
    {
        // Comes first, so that the button is already disabled while the rest runs.
        MarkHelped();
        if (LiveOps.rewardForRequestableItem is { } reward)
        {
            StartRoutine(ShowReward(Node.AddChild(ChatLayout.RequestItemReward(reward))));
            LiveOps.soundOnRewardReceived.Raise();
            LiveOps.onHelpGiven.Raise(reward.amount);
        }

        // Sent with or without a reward. The givers are those last reported; the player's own id
        // is not added.
        give(givers);
    }

    void MarkHelped() => (helpBtn.Interactable, helpBtn.Label.Localized) = (false, LiveTexts.Helped);

    IEnumerator ShowReward(RectNode thanks)
    {
        // Starts with no height, so that the thanks unfold; they are destroyed once folded back.
        thanks.LocalScale = new(1, 0, 1);
        thanks.TweenScale(1, LiveMotion.BumpSeconds).WithEase(LiveOpsPrefabs.bumpAC);
        yield return Delay(LiveMotion.BumpSeconds + ThanksSeconds);
        thanks.TweenScale(new Vector3(1, 0, 1), ShrinkSeconds).WithEase(Ease.Linear).OnComplete(thanks.Destroy);
    }
}
