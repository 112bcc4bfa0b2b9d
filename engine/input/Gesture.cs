/*
 * Turns one pointer press into down, drag, up and click calls. The pointer's dispatch calls Begin
 * once, MoveTo each frame, and End after a last MoveTo, so current already holds the release
 * point. Begin collects the press handlers and drag candidates that later steps draw on. Scroll
 * needs no press and keeps no state.
 */
namespace Dominoes.Engine.Input;

/// <summary>One press from down to up. It keeps its handlers wherever their nodes are moved meanwhile.</summary>
sealed class Gesture(Vector2 start)
{
    /// <summary>Screen pixels that the pointer must travel before a press becomes a drag.</summary>
    const float DragThreshold = 14;

    PointerEvent current = new(start, start, default);
    IPressHandler[] pressed = [];
    IDragHandler[] dragCandidates = [];
    IDragHandler? dragged;

    public static void Scroll(Vector2 at, Vector2 notches)
    {
        if (HandlersAt<IScrollHandler>(at) is [var nearest, ..])
            Log.Guard(notches, nearest.OnScroll);
    }

    public void Begin()
    {
        // Focus is dropped before the handlers run, so one that takes it in OnPointerDown keeps
        // it.
        Keyboard.BlurUnlessWithin(HitTest.At(start)?.Node);
        pressed = OnNearestNode(HandlersAt<IPressHandler>(start));
        dragCandidates = HandlersAt<IDragHandler>(start);
        Send(pressed, (h, e) => h.OnPointerDown(e));
        Send(dragCandidates, (h, e) => h.OnPotentialDrag(e));
    }

    public void MoveTo(Vector2 position)
    {
        current = current with { Position = position, Delta = position - current.Position };
        if (current.Delta == Vector2.Zero)
            return;
        // BeginDrag empties the candidates, so this passes at most once per press. From (100,
        // 100), a move to (110, 110) is about 14.1 pixels and passes; exactly 14 does not.
        if (dragCandidates.Length > 0 && Vector2.Distance(position, start) > DragThreshold)
            BeginDrag();
        Send([dragged], (h, e) => h.OnDrag(e));
    }

    public void End()
    {
        // Found before OnPointerUp, whose handlers may change what lies under the pointer.
        var clicked = pressed.Intersect(HandlersAt<IPressHandler>(current.Position)).ToArray();
        Send(pressed, (h, e) => h.OnPointerUp(e));
        Send(clicked, (h, e) => h.OnClick(e));
        Send([dragged], (h, e) => h.OnEndDrag(e));
    }

    void BeginDrag()
    {
        dragged = dragCandidates.FirstOrDefault(h => IsListening(h) && h.AcceptsDrag(current));
        dragCandidates = [];
        // A drag on another node ends the press here, and the emptied array rules out a click. On
        // the same node both go on.
        if (dragged is not null && pressed is [var first, ..] && NodeOf(first) != NodeOf(dragged))
        {
            Send(pressed, (h, e) => h.OnPointerUp(e));
            pressed = [];
        }

        Send([dragged], (h, e) => h.OnBeginDrag(e));
    }

    /// <summary>
    /// Checks each handler just before its call, since an earlier one may have disabled it. Null
    /// entries are skipped, so [dragged] can be sent with no drag under way.
    /// </summary>
    void Send<T>(ReadOnlySpan<T?> handlers, Action<T, PointerEvent> call) where T : class
    {
        foreach (var handler in handlers)
        {
            if (handler is not null && IsListening(handler))
                Log.Guard((call, handler, current), static c => c.call(c.handler, c.current));
        }
    }

    /// <summary>The enabled handlers from the node under a point upwards.</summary>
    static T[] HandlersAt<T>(Vector2 point) where T : class
    {
        List<T> handlers = [];
        for (var node = HitTest.At(point) is (var hit, true) ? hit : null; node is not null; node = node.Parent)
            handlers.AddRange(node.Components.Where(c => c.IsActiveAndEnabled).OfType<T>());
        return [.. handlers];
    }

    static T[] OnNearestNode<T>(T[] handlers) where T : class => [.. handlers.Where(h => NodeOf(h) == NodeOf(handlers[0]))];

    static Node NodeOf(object handler) => ((Component)handler).Node;

    static bool IsListening(object handler) => ((Component)handler).IsActiveAndEnabled;
}
