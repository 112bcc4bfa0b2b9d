namespace Dominoes.Game.Tutorial;

/// <summary>
/// Fades a part of the table out while a bubble or headline lies over it, so that nothing peeks out from under it. By default
/// it makes room for the speech bubble.
/// </summary>
public sealed class GivesWayToBubble : Component
{
    const float FadeSeconds = 0.2f;

    bool hidden;

    Rect CoveredArea => (Area ?? Group.RectNode).ScreenRect;

    /// <summary>What fades.</summary>
    public required CanvasGroup Group { get; init; }

    /// <summary>The part whose place must not be shared; by default the group's own.</summary>
    public RectNode? Area { get; init; }

    /// <summary>Whether something lies over a part of the screen.</summary>
    public Func<Rect, bool> IsCovered { get; init; } = area => DialogueComponent.Instance?.Covers(area) == true;

    /// <summary>A part that turns up under something starts out hidden, rather than showing for a moment.</summary>
    protected override void OnEnabled()
    {
        if (hidden || !IsCovered(CoveredArea))
            return;

        hidden = true;
        Group.KillTweens();
        Group.Alpha = 0;
    }

    protected override void OnLateUpdate()
    {
        bool covered = IsCovered(CoveredArea);
        if (covered == hidden)
            return;

        hidden = covered;
        Group.KillTweens();
        Group.TweenAlpha(covered ? 0 : 1, FadeSeconds).OwnedBy(this);
    }
}
