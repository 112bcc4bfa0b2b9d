namespace Dominoes.Engine.UI;

/// <summary>Raises its listeners when it is pressed and released: first those bound by the scene, then the others.</summary>
public class Button : Selectable
{
    readonly Signal bound = new();

    /// <summary>The listeners added at run time. Clearing them leaves those given to <see cref="Bind"/>.</summary>
    public Signal Clicked { get; } = new();

    /// <summary>Adds a listener that belongs to the scene and stays for the button's life.</summary>
    public Button Bind(Action listener)
    {
        bound.Subscribe(listener);
        return this;
    }

    /// <summary>Raises the listeners as a click would, whether or not the button is interactable.</summary>
    public void Invoke()
    {
        bound.Raise();
        Clicked.Raise();
    }

    public override void OnClick(PointerEvent e)
    {
        if (Interactable)
            Invoke();
    }
}
