/*
 * A press is handled as a drag, which maps the pointer to Value; its setter hands clamping and
 * placing to SetWithoutNotify, then raises ValueChanged if the stored value moved.
 */
namespace Dominoes.Engine.UI;

/// <summary>
/// A value picked along the width of its node, growing as the screen reads. It moves the anchors of its fill and its
/// handle.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    float current;

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }
    public RectNode? Fill { get; init; }
    public RectNode? Handle { get; init; }

    public Signal<float> ValueChanged { get; } = new();

    public float Value
    {
        get => current;
        set
        {
            float before = current;
            SetWithoutNotify(value);
            if (current != before)
                ValueChanged.Raise(current);
        }
    }

    public void SetWithoutNotify(float value)
    {
        // Rounding comes before clamping, so a fractional bound can still be the result. The inner
        // maximum keeps Math.Clamp from throwing when Max is below Min.
        current = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, MathF.Max(Min, Max));
        float share = Maths.InverseLerp(Min, Max, current);
        Fill?.AnchorMax = Fill.AnchorMax with { X = share };
        Handle?.AnchorMin = Handle.AnchorMax = Handle.AnchorMax with { X = share };
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        OnDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
        var track = RectNode.Rect;
        // With a track from -50 to 50, x = 30 gives 0.8, or 0.2 from the right.
        var (start, end) = RectNode.RightToLeft ? (track.Right, track.X) : (track.X, track.Right);
        if (Interactable)
            Value = float.Lerp(Min, Max, Maths.InverseLerp(start, end, RectNode.FromScreen(e.Position).X));
    }

    /// <summary>
    /// Setting Min or Max leaves the value alone, so they are applied here, silently.
    /// </summary>
    protected override void OnCreated() => SetWithoutNotify(current);
}
