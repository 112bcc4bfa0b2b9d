/*
 * Anchors the fill to the left share of its parent that the value gives, and lays it out again
 * when the value or the rect changes or the bar is enabled.
 */
namespace Dominoes.Game.Widgets;

/// <summary>A bar whose fill keeps its round ends at any length.</summary>
public sealed class ProgressBar(Box fill) : Component
{
    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
            Refresh();
        }
    }

    public ValueTween<float> TweenValue(float end, float duration) =>
        Tween.To(() => Value, value => Value = value, end, duration).WithTarget(this);

    protected override void OnEnabled() => Refresh();

    protected override void OnRectChanged() => Refresh();

    void Refresh()
    {
        var node = fill.RectNode;
        fill.Enabled = Value > 0;
        node.Spanning(Anchor.BottomLeft, new(Value, 1));
        // Needs the width that the spanning has just set: a fill 20 high and 8 wide gets 12 more,
        // so a small value still shows a full round end.
        node.OffsetMax = new(MathF.Max(0, node.Height - node.Width), 0);
    }
}
