namespace Dominoes.Engine.UI;

/// <summary>
/// Moves its content, a child of its node, along one axis: by drag, by the inertia that follows, and by the wheel.
/// The node needs a mask to clip the content.
/// </summary>
public class ScrollView : Component, IDragHandler, IScrollHandler
{
    const float WheelStep = 110;
    const float GlideTime = 0.1f;
    const float RestSpeed = 8;
    const float RestDistance = 0.1f;

    float dragOrigin, pointerOrigin, lastOffset, velocity;
    float? destination;

    public required RectNode Content { get; init; }

    public Axis Direction { get; init; } = Axis.Vertical;

    /// <summary>Whether the content can be pulled past its ends, from where it springs back.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>The share of its speed that thrown content keeps after a second; 0 turns inertia off.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in each frame in which the content moved.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    public bool IsDragging { get; private set; }

    /// <summary>How far the content is scrolled from its top end, or from the end that the screen reads from.</summary>
    public float Offset
    {
        get => Content.ScrolledAlong(Direction);
        private set
        {
            float step = value - Offset;
            Content.AnchoredPosition += Direction == Axis.Vertical ? new(0, step) : new(-step, 0);
        }
    }

    public float MaxOffset => MathF.Max(0, Content.Size[(int)Direction] - ViewLength);

    /// <summary>From (0, 0), the left or the bottom end, to (1, 1).</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            float share = MaxOffset > 0 ? Offset / MaxOffset : 0;
            return Direction == Axis.Vertical ? new(0, 1 - share) : new(share, 0);
        }
        set
        {
            Layout.Flush();
            JumpTo(MaxOffset * (Direction == Axis.Vertical ? 1 - value.Y : value.X));
        }
    }

    protected float ViewLength => RectNode.Size[(int)Direction];

    /// <summary>In units per second, positive while <see cref="Offset"/> grows.</summary>
    protected float Velocity => velocity;

    public void ScrollToTop() => JumpTo(0);

    public void ScrollToBottom() => NormalizedPosition = Vector2.Zero;

    public void JumpTo(float offset)
    {
        StopMovement();
        Offset = Math.Clamp(offset, 0, MaxOffset);
    }

    public void GlideTo(float offset) => destination = offset;

    public void StopMovement() => (velocity, destination) = (0, null);

    public virtual void OnPotentialDrag(PointerEvent e) => velocity = 0;

    public virtual bool AcceptsDrag(PointerEvent e)
    {
        var way = Vector2.Abs(e.Position - e.PressPosition);
        return (way.Y >= way.X) == (Direction == Axis.Vertical);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        StopMovement();
        (IsDragging, dragOrigin, pointerOrigin) = (true, Offset, Along(e.Position));
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (!IsDragging)
            return;
        float wanted = dragOrigin + Along(e.Position) - pointerOrigin;
        float inside = Math.Clamp(wanted, 0, MaxOffset);
        Offset = inside + (Elastic ? Resisted(wanted - inside, ViewLength) : 0);
    }

    public virtual void OnEndDrag(PointerEvent e) => IsDragging = false;

    public virtual void OnScroll(Vector2 notches) => GlideTo((destination ?? Offset) + Forward(notches) * WheelStep);

    /// <summary>The wheel's movement, positive towards the end of the content.</summary>
    protected static float Forward(Vector2 notches) => notches.X - notches.Y;

    protected override void OnDisabled() => (IsDragging, velocity) = (false, 0);

    protected override void OnLateUpdate()
    {
        float delta = Time.UnscaledDelta;
        if (delta <= 0)
            return;

        // Content that has just grown must be measured before it is held to its ends.
        Layout.Flush();
        if (IsDragging)
            velocity = Maths.Lerp(velocity, (Offset - lastOffset) / delta, delta * 20);
        else
            Coast(delta);

        if (MathF.Abs(Offset - lastOffset) < 0.001f)
            return;
        lastOffset = Offset;
        Scrolled.Raise(NormalizedPosition);
    }

    void Coast(float delta)
    {
        float offset = Offset;
        float inside = Math.Clamp(offset, 0, MaxOffset);
        if (destination is not null)
        {
            destination = Math.Clamp(destination.Value, 0, MaxOffset);
            SpringTo(destination.Value, delta);
        }
        else if (MathF.Abs(offset - inside) > 0.001f)
        {
            if (Elastic)
                SpringTo(inside, delta);
            else
                JumpTo(inside);
        }
        else if (velocity != 0)
        {
            velocity = MathF.Abs(velocity) < RestSpeed ? 0 : velocity * MathF.Pow(DecelerationRate, delta);
            Offset = Elastic ? offset + velocity * delta : Math.Clamp(offset + velocity * delta, 0, MaxOffset);
        }
    }

    void SpringTo(float target, float delta)
    {
        Offset = Maths.SmoothDamp(Offset, target, ref velocity, GlideTime, delta);
        if (MathF.Abs(Offset - target) < RestDistance && MathF.Abs(velocity) < RestSpeed)
            JumpTo(target);
    }

    /// <summary>The further past an end the pointer pulls, the less the content follows; it never goes a view's length.</summary>
    public static float Resisted(float pull, float viewLength) =>
        MathF.Sign(pull) * viewLength * (1 - 1 / (MathF.Abs(pull) * 0.55f / viewLength + 1));

    // The offset grows as a column's content moves up and as a row's moves back, against its anchored position.
    float Along(Vector2 screenPoint) => Content.AnchoredAlong(screenPoint, Direction) * (Direction == Axis.Vertical ? 1 : -1);
}
