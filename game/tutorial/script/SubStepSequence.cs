using System.Text.Json.Serialization;
using Dominoes.Game.Match;
using Dominoes.Game.State;

namespace Dominoes.Game.Tutorial;

/// <summary>
/// One action of the script. Most pass on at once; a few wait for the player, the turn or a delay.
/// Tiles are named by the <c>DominoHandRelativeId</c> of their slots.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class SubStepSequence
{
    TutorialStep _tutorialStep = null!;

    public SubStepType SubStateType { get; init; }

    /// <summary>Before an action of any kind: puts the chain back under the black screen.</summary>
    public bool _dimDominoesOnBoard { get; init; }

    /// <summary>In game time.</summary>
    public float _delay { get; init; }

    public DialogueData? _dialogueData { get; init; }

    /// <summary>Shows the black screen, or hides it.</summary>
    public bool _toggle { get; init; }

    /// <summary>Waits for the player's own turn, however many hand-overs that takes, instead of for the next one.</summary>
    public bool _isPlayer { get; init; }

    // The tile to play, and what happens around the play.
    public int _dominoId { get; init; }
    public bool _inBoneYard { get; init; }
    public float _delayAfterPlay { get; init; }
    public bool _hideBlackScreenOnPlay { get; init; }
    public bool _hideDialogueOnPlay { get; init; }
    public bool _hideDialogueOnDominoTouched { get; init; }
    public bool _showHelpHand { get; init; }
    public bool _noAnim { get; init; }

    // What is lifted over the black screen.
    public List<int> _dominoIdsToHighlight { get; set; } = [];
    public bool _highlightInBoneYard { get; init; }
    public bool _highlightBoard { get; init; }
    public bool _onlyBorder { get; init; }
    public bool _dimNonHighlightedDominoes { get; init; }

    /// <summary>Marks the ends that any tile fits, not only those of the highlighted tiles.</summary>
    public bool _ignorePlayableSelection { get; init; }

    public int _ruleId { get; init; }
    public int _tutorialStepID { get; init; }
    public string _tutorialStepName { get; set; } = "";

    TutorialEngine Engine => _tutorialStep.Engine;

    public void PlaySubStep(TutorialStep step)
    {
        _tutorialStep = step;
        if (_dimDominoesOnBoard)
            Engine.Spotlight.LowerBoard();

        switch (SubStateType)
        {
            case SubStepType.Delay:
                NextAfter(_delay);
                break;
            case SubStepType.PlayDomino:
                new GuidedPlay(this, Engine).Begin();
                break;
            case SubStepType.WaitForEndOfTurn:
                WaitForEndOfTurn();
                break;
            case SubStepType.TapToPlayRule:
                ShowRule();
                break;
            case SubStepType.EndTuto:
                Engine.EndTutorial();
                break;
            default:
                Act();
                Next();
                break;
        }
    }

    internal Tween NextAfter(float seconds) =>
        Tween.Sequence().AppendInterval(seconds).OnComplete(Next).WithId(TutorialManager.TweenId).OwnedBy(Engine);

    /// <summary>Lifts the listed tiles, and lowers the others when asked to.</summary>
    internal void HighlightDominoes()
    {
        var slots = _dominoIdsToHighlight
            .Select(id => Engine.Table.GetDominoUIByID(id, _highlightInBoneYard)).OfType<ITutorialSlot>().ToList();
        Engine.CurrentPlayableDominoes.AddRange(slots.Select(slot => slot.domino_id));
        slots.ForEach(Engine.Spotlight.Lift);
        if (_dimNonHighlightedDominoes)
            Engine.Spotlight.LowerSlotsExcept(slots);
    }

    void Next()
    {
        GameManager.ResetTuto();
        _tutorialStep.NextSubStep();
    }

    void Act()
    {
        switch (SubStateType)
        {
            case SubStepType.BlackScreen when _toggle:
                Engine.Window.ShowBlackScreen();
                break;
            case SubStepType.BlackScreen:
                Engine.Window.HideBlackScreen();
                break;
            case SubStepType.Dialogue:
                _dialogueData?.SetupDialogue(Engine.Table);
                break;
            case SubStepType.Highlight:
                Highlight();
                break;
            case SubStepType.ResetHighlight:
                Engine.ResetHighlight();
                GameLogger.Log("Reset Highlight ended going to next step", GameLogCategory.Tutorial);
                break;
            case SubStepType.Blocked:
                TutorialEngine.Gamemanager.Draws.ShowBoneYard();
                break;
            case SubStepType.HighlightDominoPoint:
                Engine.IsUsingHighLightPoint = true;
                Engine.HighlightBorderDominoes(_ignorePlayableSelection);
                break;
            case SubStepType.SendTutorialEventStep:
                TutorialEvents.Step(_tutorialStepName, _tutorialStepID);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(SubStateType), SubStateType, null);
        }
    }

    void Highlight()
    {
        HighlightDominoes();
        if (!_highlightBoard)
            return;

        GameLogger.Log("Highlighting Board Dominoes", GameLogCategory.Tutorial);
        Engine.Spotlight.LiftBoard(_onlyBorder);
    }

    void WaitForEndOfTurn()
    {
        var state = TutorialEngine.Gamemanager.State;
        if (_isPlayer && state.AcceptsInput)
        {
            Next();
            return;
        }

        GameManager.OnEndOfTurn.Subscribe(() =>
        {
            if (_isPlayer && state.playerTurn != 0)
                return;

            Next();
            GameLogger.Log("End of Turn", GameLogCategory.Tutorial);
        });
    }

    void ShowRule()
    {
        foreach (var button in Engine.Window.ShowRules(_ruleId).Node.GetAllInChildren<Button>())
        {
            button.Clicked.Subscribe(() =>
            {
                button.Clicked.Clear();
                Engine.Window.HideRules();
                DialogueComponent.Instance?.HideDialogue();
                Next();
            });
        }
    }
}
