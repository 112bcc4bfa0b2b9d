namespace VornSDK.Core.Debugging;

/// <summary>
/// A debug page's scrolling column. Unlike the game's lists, a press on one of its controls is the control's alone: it
/// never scrolls, so a slip of the finger cannot throw the page while a cheat is being pressed. A drag anywhere else
/// follows the finger and, when let go fast enough, glides on and slows down quickly.
/// </summary>
sealed class DebugScrollView : ScrollView
{
    /// <summary>In page units per second.</summary>
    const float GlideFrom = 120, GlideUntil = 40;

    /// <summary>The share of its speed that a glide loses each second.</summary>
    const float Braking = 6;

    bool isOnControl, isGliding;
    float speed;

    public DebugScrollView() => (Elastic, DecelerationRate) = (false, 0);

    /// <summary>Whether a pressed node, or one of its parents below <paramref name="stopAt"/>, is a control of its own.</summary>
    public static bool IsOverInteractive(Node? target, Node stopAt)
    {
        for (var node = target; node is not null && node != stopAt; node = node.Parent)
        {
            if (node.Get<Selectable>() is not null)
                return true;
        }

        return false;
    }

    public override void OnPotentialDrag(PointerEvent e)
    {
        base.OnPotentialDrag(e);
        isGliding = false;
        (isOnControl, speed) = (IsOverInteractive(HitTest.At(e.PressPosition)?.Node, Node), 0);
    }

    public override bool AcceptsDrag(PointerEvent e) => !isOnControl && base.AcceptsDrag(e);

    public override void OnDrag(PointerEvent e)
    {
        base.OnDrag(e);
        if (Time.UnscaledDelta is > 0 and var t)
            speed += ((Along(e.Position) - Along(e.Position - e.Delta)) / t - speed) * 0.5f;
    }

    public override void OnEndDrag(PointerEvent e)
    {
        base.OnEndDrag(e);
        isGliding = MathF.Abs(speed) >= GlideFrom;
    }

    protected override void OnUpdate()
    {
        if (!isGliding || IsDragging || Time.UnscaledDelta is not (> 0 and var t))
            return;

        float offset = Offset + t * speed;
        JumpTo(offset);
        speed -= t * speed * Braking;
        isGliding = offset > 0 && offset < MaxOffset && MathF.Abs(speed) >= GlideUntil;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        isGliding = false;
    }

    /// <summary>Page units upwards, the way the content moves as it scrolls towards its end.</summary>
    float Along(Vector2 screenPoint) => RectNode.FromScreen(screenPoint).Y;
}
