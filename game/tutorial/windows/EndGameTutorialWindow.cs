/*
 * Drives the tutorial's closing popup: opening it plays the win sound and animates the panel in,
 * and its one button reports the continue before closing the window.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using VornSDK.Core.UI;

namespace Dominoes.Game.Tutorial;

/// <summary>Congratulates the player on the tutorial game, and leads to the menu.</summary>
public sealed class EndGameTutorialWindow : WindowImpl
{
    const float FadeSeconds = 0.25f, GrowSeconds = 0.8f;

    public required PopupView View { get; init; }
    public required Button ContinueButton { get; init; }

    protected override void OnCreated() => ContinueButton.Bind(OnContinueButtonPressed);

    protected override void OpenInternal(bool isInteractable)
    {
        base.OpenInternal(isInteractable);
        SoundManager.Play("win");
        // Zeroed first so that the fade starts from invisible. Both tweens run together: the group
        // is opaque at 0.25 s, while the panel grows until 0.8 s, overshooting full size before it
        // settles.
        View.Group.Alpha = 0;
        View.Group.TweenAlpha(1, FadeSeconds);
        View.Panel.Scaled(0).TweenScale(1, GrowSeconds).WithEase(Ease.OutBack);
    }

    protected override void CloseInternal() => View.Close(WindowClosed);

    void OnContinueButtonPressed()
    {
        TutorialEngine.Gamemanager.Exits.ContinueTutoButton();
        TutorialEvents.EndContinue();
        Close();
    }
}
