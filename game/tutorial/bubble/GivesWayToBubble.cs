namespace Dominoes.Game.Tutorial;

/// <summary>
/// Fades a part of the table out while a bubble or headline lies over it, so that nothing peeks out from under it. By default
/// it makes room for the speech bubble.
/// </summary>
public sealed class GivesWayToBubble : Component
{
    const float FadeSeconds = 0.2f;

    bool hidden;

    /// <summary>What fades.</summary>
    public required CanvasGroup Group { get; init; }

    /// <summary>The part whose place must not be shared; by default the group's own.</summary>
    public RectNode? Area { get; init; }

    /// <summary>Whether something lies over a part of the screen.</summary>
    public Func<Rect, bool> IsCovered { get; init; } = area => DialogueComponent.Instance?.Covers(area) == true;

    protected override void OnLateUpdate()
    {
        bool covered = IsCovered((Area ?? Group.RectNode).ScreenRect);
        if (covered == hidden)
            return;

        hidden = covered;
        Group.KillTweens();
        Group.TweenAlpha(covered ? 0 : 1, FadeSeconds).OwnedBy(this);
    }
}
