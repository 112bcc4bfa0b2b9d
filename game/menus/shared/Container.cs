namespace Dominoes.Game.Menus;

/// <summary>A panel that scales in and out. While any panel moves, callers drop their requests to open or close one.</summary>
public class Container : Component
{
    const float ScaleSeconds = 0.4f, FadeSeconds = 0.3f, DimSeconds = 0.5f;
    const float DimAlpha = 0.5f;

    static Container? animating;

    public static bool IsAnimatingContainer => animating is not null;

    public required RectNode Body { get; init; }

    /// <summary>What dims the screen behind the body, if anything does.</summary>
    public Graphic? Background { get; init; }

    CanvasGroup BodyGroup => Body.Get<CanvasGroup>() ?? Body.Add(new CanvasGroup());

    public virtual void AnimateContainer(bool show, Action? callback = null)
    {
        animating = this;
        Body.KillTweens();
        BodyGroup.KillTweens();
        Background?.KillTweens();
        if (show && !Node.Active)
            Background?.Alpha = 0;
        Node.Active |= show;

        float from = show ? 0 : 1, to = 1 - from;
        Body.TweenScale(to, ScaleSeconds).From(new Vector3(from)).OnComplete(callback).OnComplete(() => OnAnimationEnded(!show));
        BodyGroup.TweenAlpha(to, FadeSeconds).From(from);
        Background?.TweenAlpha(to * DimAlpha, DimSeconds);
    }

    protected virtual void OnAnimationEnded(bool isHide)
    {
        if (isHide)
            Node.Active = false;
        Release();
    }

    // A panel that goes down with its scene never ends its animation.
    protected override void OnDestroyed() => Release();

    void Release()
    {
        if (animating == this)
            animating = null;
    }
}
