namespace Dominoes.Engine.UI;

/// <summary>A control that the pointer can press. Its look listens to <see cref="StateChanged"/>.</summary>
public abstract class Selectable : Component, IPressHandler
{
    /// <summary>A control that is not interactable still blocks the pointer, but does nothing.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            (field, IsPressed) = (value, false);
            StateChanged.Raise();
        }
    } = true;

    public bool IsPressed { get; private set; }

    public Signal StateChanged { get; } = new();

    public virtual void OnPointerDown(PointerEvent e) => SetPressed(Interactable);

    public virtual void OnPointerUp(PointerEvent e) => SetPressed(false);

    public virtual void OnClick(PointerEvent e) { }

    protected override void OnDisabled() => SetPressed(false);

    void SetPressed(bool pressed)
    {
        if (IsPressed == pressed)
            return;
        IsPressed = pressed;
        StateChanged.Raise();
    }
}
