using Dominoes.Game.Widgets;

namespace Dominoes.Game.Menus;

/// <summary>Keeps a panel that fills the screen inside the screen's safe area and clear of a showing banner ad.</summary>
public sealed class SafeAreaAdapter : Component
{
    Rect? current;

    public Signal OnSafeAreaApplied { get; } = new();

    protected override void OnCreated() => OnUpdate();

    protected override void OnUpdate()
    {
        var area = ContentArea.Now();
        if (area == current)
            return;

        current = area;
        (RectNode.AnchorMin, RectNode.AnchorMax) = (area.Min / Screen.Size, area.Max / Screen.Size);
        OnSafeAreaApplied.Raise();
    }
}
