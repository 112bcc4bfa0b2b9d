namespace Dominoes.Engine.UI;

/// <summary>A button that flips between on and off.</summary>
public sealed class Toggle : Button
{
    bool isOn;

    public Toggle() => Bind(() => IsOn = !IsOn);

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetWithoutNotify(value);
            ValueChanged.Raise(value);
        }
    }

    public Signal<bool> ValueChanged { get; } = new();

    /// <summary>Shows a stored value without raising <see cref="ValueChanged"/>.</summary>
    public void SetWithoutNotify(bool on)
    {
        isOn = on;
        StateChanged.Raise();
    }
}
