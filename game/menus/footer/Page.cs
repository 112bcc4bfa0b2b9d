namespace Dominoes.Game.Menus;

/// <summary>One page of the footer menu. It is drawn only while some of it is on the screen.</summary>
public sealed class Page : Component
{
    public required FooterTabType AssociatedFooterTab { get; init; }
    public required CanvasGroup Group { get; init; }
    public Action? OnOpened { get; init; }

    /// <summary>Runs when the page has slid off the screen.</summary>
    public Action? OnHidden { get; init; }

    public void Open() => OnOpened?.Invoke();

    protected override void OnLateUpdate()
    {
        bool visible = RectNode.ScreenRect.Inflated(-1).Overlaps(Screen.Bounds);
        if (Group.Visible && !visible)
            OnHidden?.Invoke();
        Group.Visible = visible;
    }
}
