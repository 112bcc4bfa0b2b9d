/*
 * Runs the button that leaves an end-of-hand screen, together with a countdown and its bar. A
 * press and an expired timer both end in OnContinueButtonPressed, where the button's Interactable
 * flag serves as the latch that lets only the first one through. The screen calls
 * StartNextRoundTimer itself, once it is ready for the countdown.
 */
using Dominoes.Game.Match;
using Dominoes.Game.Multiplayer;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Controls;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Menus;

/// <summary>
/// Goes on to the next hand, once: when it is pressed or, in a game presented as multiplayer, when its time is up.
/// </summary>
public sealed class NextHandButton : Component
{
    public required Button Button { get; init; }
    public required CTATimer Timer { get; init; }
    public required ProgressBar TimeBar { get; init; }

    public static RectNode Build(Words text, ButtonSize size, out NextHandButton next) => Column(14,
            Buttons.Primary(text, out var button, size).Named("NextRound"),
            Row(12, Bar(out var bar, height: 14).Grow(), Text("", out var time, TextStyle.Caption).Wide(56)).Padded(12, 0)
                .With(new CTATimer { TimerText = time }, out var timer))
        .With(new NextHandButton { Button = button, Timer = timer, TimeBar = bar }, out next);

    public void StartNextRoundTimer()
    {
        // EndScreen calls this when its opening animation completes; if the player has pressed by
        // then, the button is already off and no countdown starts. An inactive timer node means
        // the game is not presented as multiplayer.
        if (Button.Interactable && Timer.Node.Active)
            Timer.StartTimer(MultiplayerController.Instance.Settings.TimeToNextRound, OnContinueButtonPressed);
    }

    public void OnContinueButtonPressed()
    {
        if (!Button.Interactable)
            return;
        Timer.Abort();
        Button.Interactable = false;
        GameManager.Instance!.Exits.GoToNextRound();
    }

    protected override void OnCreated()
    {
        Button.Bind(OnContinueButtonPressed);
        // Full until the timer first reports the share that is left.
        TimeBar.Value = 1;
        Listen(Timer.OnTimerProgress, left => TimeBar.Value = left);
    }

    protected override void OnEnabled() => Timer.Node.Active = MultiplayerController.Instance.IsMultiplayerGame;
}
