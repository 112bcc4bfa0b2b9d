using Dominoes.Game.Widgets;

namespace Dominoes.Game.Multiplayer;

/// <summary>Drains a gauge with a countdown and turns it coral in the last seconds.</summary>
public sealed class MultiplayerTimerUIController : Component
{
    /// <summary>Steps this small cannot be seen, and spare most frames a redraw.</summary>
    const float Steps = 720;

    public required CTATimer Timer { get; init; }
    public required FillableGraphic TimerFill { get; init; }

    public void UpdateTimerFillColor() => TimerFill.Color = Timer.IsWarning ? Palette.Coral : Palette.Gold;

    protected override void OnCreated() => Listen(Timer.OnTimerProgress, left =>
    {
        TimerFill.FillAmount = MathF.Ceiling(left * Steps) / Steps;
        UpdateTimerFillColor();
    });
}
