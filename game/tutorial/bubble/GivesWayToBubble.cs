namespace Dominoes.Game.Tutorial;

/// <summary>Fades a part of the table out while the speech bubble lies over it, so that nothing peeks out from under the bubble.</summary>
public sealed class GivesWayToBubble : Component
{
    const float FadeSeconds = 0.2f;

    bool hidden;

    /// <summary>What fades.</summary>
    public required CanvasGroup Group { get; init; }

    /// <summary>The part whose place the bubble must not share; by default the group's own.</summary>
    public RectNode? Area { get; init; }

    protected override void OnLateUpdate()
    {
        var area = (Area ?? Group.RectNode).ScreenRect;
        bool covered = DialogueComponent.Instance?.Covers(area) == true;
        if (covered == hidden)
            return;

        hidden = covered;
        Group.KillTweens();
        Group.TweenAlpha(covered ? 0 : 1, FadeSeconds).OwnedBy(this);
    }
}
