using System.Collections;
using Dominoes.Game.Match;
using Dominoes.Game.State;

namespace Dominoes.Game.Tutorial;

/// <summary>
/// Waits while the player lays or draws a tile, and keeps the bubble, the hand and the glows in step with the pointer.
/// Any play ends it: where there is a choice, the script keeps the other tiles under the black screen.
/// </summary>
sealed class GuidedPlay(SubStepSequence action, TutorialEngine engine)
{
    const float HandFadeIn = 0.1f;

    static readonly Vector2 OffScreen = new(-1000);

    Routine? _reHighlightRoutine;

    ITutorialSlot? Slot => engine.Table.GetDominoUIByID(action._dominoId, action._inBoneYard);

    public void Begin()
    {
        GameManager.OnDominoTouched.Subscribe(OnTouched);
        GameManager.OnDominoReleased.Subscribe(OnReleased);
        GameManager.OnDominoPlayed.Subscribe((_, _) => OnPlayed());
        ShowHand();
        engine.ToggleDominoesInteractivity(true);
        engine.CurrentPlayableDominoes.Clear();
        if (Slot is { } slot)
            engine.CurrentPlayableDominoes.Add(slot.domino_id);
    }

    void OnTouched()
    {
        if (!action._noAnim)
            Slot?.Rect.KillTweens(complete: true);
        if (action._hideDialogueOnDominoTouched)
            DialogueComponent.Instance?.FadeDialogue(0);
        engine.Hand.Stop();
    }

    void OnReleased()
    {
        if (engine.IsUsingHighLightPoint)
            engine.HighlightBorderDominoes(action._ignorePlayableSelection);
        if (action._hideDialogueOnDominoTouched)
            DialogueComponent.Instance?.FadeDialogue(1);
        ShowHand();
        _reHighlightRoutine?.Stop();
        _reHighlightRoutine = engine.StartRoutine(ReHighlightAfterRelease());
    }

    void OnPlayed()
    {
        _reHighlightRoutine?.Stop();
        GameManager.ResetTuto();
        GameLogger.Log($"On Domino Played => HideBlackScreenOnPlay: {action._hideBlackScreenOnPlay} " +
            $"HideDialogueOnPlay: {action._hideDialogueOnPlay}");
        engine.ToggleDominoesInteractivity(false);
        if (action._hideDialogueOnPlay)
            DialogueComponent.Instance?.HideDialogue();
        if (action._hideBlackScreenOnPlay)
            engine.Window.HideBlackScreen();

        // A second press on a waiting tile counts as a release too, which has brought the hand back.
        engine.Hand.Stop();
        engine.Spotlight.ClearGlows();
        engine.IsUsingHighLightPoint = false;
        action.NextAfter(action._delayAfterPlay).Unscaled();
    }

    void ShowHand()
    {
        if (action._showHelpHand)
            engine.Hand.Play(GetDominoPosition, HandFadeIn);
    }

    Rect GetDominoPosition() => Slot?.Rect.ScreenRect ?? new(OffScreen, Vector2.Zero);

    IEnumerator ReHighlightAfterRelease()
    {
        yield return null;
        if (Slot is { } slot)
            engine.Spotlight.Lift(slot);
        action.HighlightDominoes();
    }
}
