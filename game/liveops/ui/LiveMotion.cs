using Dominoes.Game.Widgets;

namespace Dominoes.Game.Live;

/// <summary>The ways in and out that the live-ops screens share, and their buttons' sound.</summary>
static class LiveMotion
{
    public const float BumpSeconds = 0.5f;

    const float ScaleSeconds = 0.5f, FadeSeconds = 0.4f, ClosingScale = 0.9f;

    /// <summary>Grows a node from nothing, with an overshoot.</summary>
    public static Tween Bump(this Node node, float delay = 0)
    {
        node.KillTweens();
        node.LocalScale = Vector3.Zero;
        return Tween.Progress(BumpSeconds, t => node.LocalScale = new(LiveOpsPrefabs.bumpAC.Evaluate(t)))
            .WithDelay(delay).WithTarget(node).OwnedBy(node);
    }

    public static void ZoomIn(this PopupView view, float scale = 1)
    {
        view.Panel.KillTweens();
        view.Group.KillTweens();
        (view.Panel.LocalScale, view.Group.Alpha) = (Vector3.Zero, 0);
        view.Panel.TweenScale(scale, ScaleSeconds).WithEase(Ease.OutBack);
        Fade(view.Group, 1);
    }

    /// <summary>Shrinks the panel while <paramref name="fading"/>, or else the popup, fades and takes no more input.</summary>
    public static void ZoomOut(this PopupView view, Action done, CanvasGroup? fading = null)
    {
        fading ??= view.Group;
        view.Panel.KillTweens();
        fading.KillTweens();
        (fading.Interactable, fading.BlocksRaycasts) = (false, false);
        view.Panel.Scaled(ClosingScale).TweenScale(0, ScaleSeconds).WithEase(Ease.OutQuint).OnComplete(done);
        Fade(fading, 0);
    }

    /// <summary>Binds what a live-ops button does, after its click sound.</summary>
    public static void Does(this Button button, Action action) => button.Bind(LiveOps.soundOnButtonClick.Raise).Bind(action);

    static void Fade(CanvasGroup group, float end) =>
        Tween.To(() => group.Alpha, alpha => group.Alpha = Maths.Clamp01(alpha), end, FadeSeconds)
            .WithEase(Ease.OutBack).WithTarget(group).OwnedBy(group);
}
