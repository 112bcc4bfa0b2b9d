/*
 * Keeps each target's resting position from creation, and on every enabling moves the sliding
 * targets out by a set distance and tweens them back. A counter of slides under way decides when
 * the shared completion signal is raised, which is at once if nothing slides in the current tile
 * mode. Disabling stops the tweens and puts the targets back, so a run cut short leaves none of
 * them halfway.
 */
using Dominoes.Game.State;

namespace Dominoes.Game.Board;

/// <summary>Slides rectangles into their places each time it is enabled. They must not be placed by a layout group.</summary>
public sealed class SlideInOnEnable : Component
{
    public enum SlideFrom { Top, Bottom, Left, Right }

    public sealed record SlideElement(RectNode target, SlideFrom from, float delay = 0)
    {
        public bool slideIn3D { get; init; } = true;
        public bool slideIn2D { get; init; } = true;
        public Action? onBeforeSlide { get; init; }
        public Action? onComplete { get; init; }
    }

    readonly Dictionary<RectNode, Vector2> shownPositions = [];
    int pendingSlides;

    public required IReadOnlyList<SlideElement> elements { get; init; }
    public float globalDelay { get; init; }
    public float slideDistance { get; init; } = 300;
    public float slideDuration { get; init; } = 0.4f;
    public Ease slideEase { get; init; } = Ease.OutBack;
    public Signal onBeforeSlide { get; } = new();
    public Signal onComplete { get; } = new();

    /// <summary>Seconds until the last element has arrived.</summary>
    public float Duration => elements.Where(Slides).Select(e => globalDelay + e.delay + slideDuration).DefaultIfEmpty().Max();

    public static bool Slides(SlideElement element) => StaticData.Use3DDominoes ? element.slideIn3D : element.slideIn2D;

    protected override void OnCreated()
    {
        // Taken once, so a target that other code moves later returns to this position at the next
        // enabling or disabling.
        foreach (var element in elements)
            shownPositions[element.target] = element.target.AnchoredPosition;
    }

    protected override void OnEnabled()
    {
        // Starts afresh, since a run cut short by disabling may have left slides uncounted.
        pendingSlides = 0;
        foreach (var element in elements)
            Slide(element);
        onBeforeSlide.Raise();
        if (pendingSlides == 0)
            onComplete.Raise();
    }

    protected override void OnDisabled()
    {
        foreach (var element in elements)
            PutInPlace(element.target);
    }

    static Vector2 Towards(SlideFrom side) => side switch
    {
        SlideFrom.Top => Vector2.UnitY,
        SlideFrom.Bottom => -Vector2.UnitY,
        SlideFrom.Left => -Vector2.UnitX,
        SlideFrom.Right => Vector2.UnitX,
        _ => Vector2.Zero,
    };

    void PutInPlace(RectNode target)
    {
        target.KillTweens();
        target.AnchoredPosition = shownPositions[target];
    }

    void Slide(SlideElement element)
    {
        // The offset below is added to the current position, so the target must be at rest first,
        // or a slide restarted midway would begin too far out.
        PutInPlace(element.target);
        if (!Slides(element))
        {
            // An element that stays put still gets both of its callbacks, but is not counted as
            // pending.
            element.onBeforeSlide?.Invoke();
            element.onComplete?.Invoke();
            return;
        }

        // With the default distance of 300, an element from the left that rests at x = 20 starts
        // at x = -280.
        element.target.AnchoredPosition += Towards(element.from) * slideDistance;
        element.onBeforeSlide?.Invoke();
        pendingSlides++;
        element.target.TweenAnchored(shownPositions[element.target], slideDuration)
            .WithEase(slideEase).WithDelay(globalDelay + element.delay)
            .OnComplete(element.onComplete).OnComplete(OnArrived);
    }

    void OnArrived()
    {
        if (--pendingSlides == 0)
            onComplete.Raise();
    }
}
