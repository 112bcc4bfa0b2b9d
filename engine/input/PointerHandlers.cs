namespace Dominoes.Engine.Input;

/// <summary>
/// The pointer as a handler sees it, in screen pixels. <paramref name="Delta"/> is the way since the last frame.
/// </summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);

/// <summary>
/// A component that makes its node's rectangle stop the pointer. Events then go to the nearest node, from that one upwards,
/// with an enabled handler for them.
/// </summary>
public interface IHitTarget
{
    bool TakesHits => true;
}

/// <summary>Cuts holes into the hit area of its own node.</summary>
public interface IHitFilter
{
    bool IsHit(Vector2 screenPoint);
}

public interface IPressHandler : IHitTarget
{
    void OnPointerDown(PointerEvent e) { }

    /// <summary>The press ended, wherever the pointer is, or a scrolling parent took it over.</summary>
    void OnPointerUp(PointerEvent e) { }

    /// <summary>After <see cref="OnPointerUp"/>, when the press ended on the node on which it began.</summary>
    void OnClick(PointerEvent e) { }
}

public interface IDragHandler : IHitTarget
{
    /// <summary>A press landed on this node or below it; a gliding list stops here.</summary>
    void OnPotentialDrag(PointerEvent e) { }

    /// <summary>False passes a drag that is just starting on to the parents, as a list does with a sideways swipe.</summary>
    bool AcceptsDrag(PointerEvent e) => true;

    void OnBeginDrag(PointerEvent e) { }

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e) { }
}

public interface IScrollHandler : IHitTarget
{
    /// <summary>In wheel notches; positive Y is away from the user.</summary>
    void OnScroll(Vector2 notches);
}

/// <summary>An invisible rectangle that stops the pointer.</summary>
public sealed class HitArea : Component, IHitTarget;
