namespace Dominoes.Game.Widgets;

/// <summary>The look of a button without a lip: it shrinks under the pointer and fades when it is not interactable.</summary>
sealed class PressScale(Selectable control, CanvasGroup group) : Component
{
    // The edges move in by about this many units, so that a wide row does not shrink more than a small icon.
    const float Squeeze = 4;
    const float DisabledAlpha = 0.45f;

    Vector3 restScale;
    Tween? scaling;
    bool isPressed, isFaded;

    protected override void OnCreated()
    {
        Refresh();
        Listen(control.StateChanged, Refresh);
    }

    void Refresh()
    {
        if (isFaded == control.Interactable)
            (isFaded, group.Alpha) = (!control.Interactable, control.Interactable ? 1 : DisabledAlpha);
        if (isPressed == control.IsPressed)
            return;

        isPressed = control.IsPressed;
        if (isPressed && scaling is not { IsActive: true })
            restScale = Node.LocalScale;
        scaling?.Kill();
        float pressed = MathF.Max(0.88f, 1 - 2 * Squeeze / MathF.Max(RectNode.Width, RectNode.Height));
        scaling = Node.TweenScale(restScale * (isPressed ? pressed : 1), isPressed ? 0.06f : 0.18f)
            .WithEase(isPressed ? Ease.OutQuad : Ease.OutBack).Unscaled();
    }
}
