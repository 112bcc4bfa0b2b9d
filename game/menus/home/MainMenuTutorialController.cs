/*
 * Covers the menu except for a hole around the game buttons, and runs a hand that presses them in
 * an endless loop. If the tutorial is needed, OnStart waits out the frame, subscribes
 * HidePointingHand to the buttons and calls ShowMenuTutorial, which appends one AppendPress per
 * button to the loop. A click on a button then ends the loop and resets the buttons.
 */
using Dominoes.Game.State;

namespace Dominoes.Game.Menus;

/// <summary>After the tutorial game: a hand presses each game button in turn, until the player presses one.</summary>
public sealed class MainMenuTutorialController : Component
{
    const string LoopId = "pointingHandLoop";
    const float StepSeconds = 0.5f;

    public required Image PointingHand { get; init; }
    public required CutOutInteraction CutOutMask { get; init; }

    /// <summary>Each has a <see cref="ButtonAnimated"/>.</summary>
    public required IReadOnlyList<Button> MainMenuButtons { get; init; }

    public required RectNode BottomLeftAnchor { get; init; }
    public required RectNode TopRightAnchor { get; init; }
    public SwipePageRect? Pager { get; init; }

    public void ShowMenuTutorial()
    {
        // Cleared on showing rather than on hiding, so leaving the menu without a press doesn't
        // bring the tutorial back.
        StaticData.MenuTutorialNeeded = false;
        SetShown(true);
        // The hole is given in shares of the screen: a corner at 270 of 1080 pixels becomes 0.25.
        // Its centre across the screen is then fixed at 0.5, whatever the markers say.
        var hole = Rect.Between(BottomLeftAnchor.ScreenPosition / Screen.Size, TopRightAnchor.ScreenPosition / Screen.Size);
        (CutOutMask.HoleSize, CutOutMask.HolePosition) = (hole.Size, hole.Center with { X = 0.5f });

        PointingHand.Alpha = 0;
        var loop = Tween.Sequence().WithId(LoopId).WithLoops(Tween.Forever).OwnedBy(this);
        foreach (var button in MainMenuButtons)
            AppendPress(loop, button.RectNode);
    }

    public void HidePointingHand()
    {
        // The loop can stop in the middle of a press, so each button is unlocked and set back to
        // full scale below.
        Tween.KillById(LoopId);
        SetShown(false);
        foreach (var button in MainMenuButtons)
        {
            button.Clicked.Clear();
            button.Node.Require<ButtonAnimated>().ToggleLock(false);
            button.Node.Scaled(1);
        }
    }

    protected override void OnCreated() => SetShown(false);

    protected override void OnStart()
    {
        if (StaticData.MenuTutorialNeeded)
            ShowAfterThisFrame().Forget();
    }

    async Task ShowAfterThisFrame()
    {
        await EndOfFrame();
        foreach (var button in MainMenuButtons)
            button.Clicked.Subscribe(this, HidePointingHand);
        // The menu may have been hidden during the wait. The flag then stays set, because only
        // ShowMenuTutorial clears it.
        if (Node.IsActiveInTree)
            ShowMenuTutorial();
    }

    void SetShown(bool shown)
    {
        PointingHand.Node.Active = CutOutMask.Node.Active = shown;
        // Swiping is off while the hand shows, so the page can't slide away from under the hole.
        Pager?.swipeEnabled = !shown;
    }

    void AppendPress(Sequence loop, RectNode button)
    {
        var animated = button.Require<ButtonAnimated>();
        // Dividing by 2 would give the corner itself; 2.3 stays a little inside. A button of 460
        // by 115 gives (200, -50).
        var corner = new Vector3(button.Width, -button.Height, 0) / 2.3f;
        // The position is worked out anew on each round, so the hand follows a button that has
        // moved.
        loop.AppendCallback(() => PointingHand.Node.Position = button.TransformPoint(corner))
            .Append(PointingHand.TweenAlpha(1, StepSeconds))
            .AppendCallback(() =>
            {
                animated.ToggleLock(true);
                animated.PressAnim();
            })
            .Join(PointingHand.Node.TweenScale(0.8f, StepSeconds))
            .AppendInterval(0.2f)
            .AppendCallback(() =>
            {
                animated.ToggleLock(false);
                animated.ReleaseAnim();
            })
            .Append(PointingHand.Node.TweenScale(1, StepSeconds))
            .Append(PointingHand.TweenAlpha(0, StepSeconds))
            .AppendInterval(0.4f);
    }
}
