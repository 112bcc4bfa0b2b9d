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

        Inset(RectNode, reference);
        lastSafeArea = safe;
    }

    /// <summary>Insets a rectangle stretched over a screen-wide <paramref name="reference"/> by the safe area, once.</summary>
    public static void Inset(RectNode node, RectNode reference)
    {
        if (reference.Width <= 0)
            return;

        float unitsPerPixel = reference.Width / Screen.Width;
        node.SetOffsets(Screen.SafeArea.Min * unitsPerPixel, (Screen.SafeArea.Max - Screen.Size) * unitsPerPixel);
    }
}
