namespace Dominoes.Game.Menus;

/// <summary>Lets a script show a button being pressed, as the pointing hand of a tutorial does.</summary>
public sealed class ButtonAnimated : Component
{
    const float Seconds = 0.15f;

    public float ScaleOnClick { get; init; } = 0.95f;
    public KeyCurve ReleaseCurve { get; init; } = KeyCurve.Flat((0, 0), (0.65f, 1.25f), (1, 1));

    /// <summary>A script is in the middle of a press.</summary>
    public bool IsLocked { get; private set; }

    public void ToggleLock(bool state)
    {
        IsLocked = state;
        Node.KillTweens();
    }

    public void PressAnim()
    {
        Node.KillTweens();
        Node.TweenScale(ScaleOnClick, Seconds);
    }

    public void ReleaseAnim()
    {
        Node.KillTweens();
        Node.TweenScale(1, Seconds).WithEase(ReleaseCurve);
    }
}
