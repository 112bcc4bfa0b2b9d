/*
 * Closes on each of its four buttons, but only the skip button ends the tutorial first;
 * TutorialUIWindow calls Init, then Setup, before binding the button that opens this window.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using VornSDK.Core.UI;

namespace Dominoes.Game.Tutorial;

/// <summary>Asks whether to leave the tutorial.</summary>
public sealed class QuitTutorialWindow : WindowImpl
{
    public required PopupView View { get; init; }
    public required Button ContinueButton { get; init; }
    public required Button SkipButton { get; init; }
    public required Button BackgroundButton { get; init; }

    public void Setup()
    {
        ContinueButton.Bind(() => Log.Debug("Continue Button Clicked")).Bind(Close);
        SkipButton.Bind(Skip);
        BackgroundButton.Bind(Close);
        View.CloseButton.Bind(Close);
    }

    protected override void OpenInternal(bool isInteractable)
    {
        View.Open();
        WindowOpened(isInteractable);
    }

    protected override void CloseInternal() => View.Close(WindowClosed);

    void Skip()
    {
        // Requires a live TutorialManager, since the ! only silences the compiler's null check.
        var tutorial = TutorialManager.Instance!;
        // TutorialUIWindow.ShowEndTutorialWindow sets the same flag, so skipping and finishing
        // both turn it on.
        StaticData.MenuTutorialNeeded = true;
        tutorial.EndTutorial();
        tutorial.SkipTutorial();
        TutorialEngine.Gamemanager.Hud.HideTutorialSkipButton();
        Close();
    }
}
