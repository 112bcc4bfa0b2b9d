/*
 * Places and lights the thumb on each scroll, then lets the update fade it once the list has
 * rested for the hold time, on unscaled time.
 */
namespace Dominoes.Game.Widgets;

/// <summary>The thin mark at a list's edge that says where the view is. It shows while the list moves.</summary>
sealed class ScrollThumb(ScrollView scroll) : Component
{
    const float Opacity = 0.45f, FadePerSecond = 1.2f, HoldSeconds = 0.5f;
    const float Width = 5, ShortestLength = 40;

    Box box = null!;
    float movedAt;

    protected override void OnCreated()
    {
        box = Node.Require<Box>();
        box.Alpha = 0;
        Listen(scroll.Scrolled, Follow);
    }

    protected override void OnUpdate()
    {
        if (box.Alpha > 0 && Time.UnscaledNow - movedAt > HoldSeconds)
            box.Alpha = MathF.Max(0, box.Alpha - FadePerSecond * Time.UnscaledDelta);
    }

    void Follow(Vector2 position)
    {
        if (scroll.MaxOffset <= 0)
            return;
        float view = scroll.RectNode.Height;
        // Length is the view's share of the content: a view of 400 over 1600 gives 100, over 8000
        // gives 20, raised to 40.
        RectNode.Sized(Width, MathF.Max(ShortestLength, view * view / scroll.Content.Height))
            .At(new(1, Maths.Clamp01(position.Y)), -2);
        (box.Alpha, movedAt) = (Opacity, Time.UnscaledNow);
    }
}
