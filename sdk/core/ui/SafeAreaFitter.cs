namespace VornSDK.Core.UI;

/// <summary>Keeps a rectangle that is stretched over the whole screen inside the screen's safe area.</summary>
public sealed class SafeAreaFitter : Component
{
    Rect lastSafeArea;

    protected override void OnUpdate()
    {
        var safe = Screen.SafeArea;
        if (safe == lastSafeArea || Node.Parent is not RectNode { Width: > 0 } reference)
            return;

        float unitsPerPixel = reference.Width / Screen.Width;
        RectNode.SetOffsets(safe.Min * unitsPerPixel, (safe.Max - Screen.Size) * unitsPerPixel);
        lastSafeArea = safe;
    }
}
