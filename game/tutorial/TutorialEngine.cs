using Dominoes.Game.Match;

namespace Dominoes.Game.Tutorial;

/// <summary>Runs a script step by step. The engines differ in what they report, and in what they leave behind.</summary>
public abstract class TutorialEngine : Component
{
    const int Seed = 1;

    IReadOnlyList<TutorialStep> _tutorialSteps = [];
    int _tutorialStepIndex;
    ulong _randomState;
    bool areTilesInteractive;

    public required ITutorialTable Table { get; init; }
    public required TutorialUIWindow Window { get; init; }
    public required TutoHand Hand { get; init; }

    public bool IsTutorialActive { get; set; }

    /// <summary>From the first step until the script is ended, by its last step or from outside.</summary>
    public bool isRunning { get; private set; }

    /// <summary>The ids of the tiles that the player is being led to.</summary>
    public List<int> CurrentPlayableDominoes { get; } = [];

    /// <summary>The open ends of the chain are marked.</summary>
    public bool IsUsingHighLightPoint { get; set; }

    public Spotlight Spotlight => field ??= new(Table);

    public static GameManager Gamemanager => GameManager.Instance!;

    /// <summary>The version under which a skip is reported.</summary>
    protected abstract string SkipVersion { get; }

    public void StartTutorial(IReadOnlyList<TutorialStep> steps)
    {
        Trace("Starting Tutorial");
        OnTutorialStarting();
        _randomState = Rng.State;
        Rng.Seed(Seed);
        ToggleDominoesInteractivity(false);

        // The tiles are dealt after this call, later in the same frame.
        EndOfFrame().Then(() => ToggleDominoesInteractivity(areTilesInteractive));
        Trace("Tutorial Started");
        (IsTutorialActive, isRunning, _tutorialSteps, _tutorialStepIndex) = (true, true, steps, 0);
        StartStep();
    }

    public void NextStep()
    {
        Trace($"Next Step {++_tutorialStepIndex} / {_tutorialSteps.Count}");
        if (_tutorialStepIndex < _tutorialSteps.Count)
            StartStep();
        else
            EndTutorial();
    }

    /// <summary>Stops the script wherever it is and clears the table of it. A second call does nothing.</summary>
    public void EndTutorial()
    {
        if (!isRunning)
            return;

        isRunning = false;
        Trace("Ending Tutorial");
        Tween.KillById(TutorialManager.TweenId);
        StopAllRoutines();
        Rng.State = _randomState;
        ResetHighlight();
        Window.HideBlackScreen();
        Window.HideRules();
        DialogueComponent.Instance?.HideDialogue();
        Hand.Stop();
        GameManager.ResetTuto();
        OnTutorialEnded();
    }

    public void SkipTutorial()
    {
        Gamemanager.Exits.GoToMenuBtn(save: false);
        TutorialEvents.Skip(SkipVersion);
    }

    public void ToggleDominoesInteractivity(bool interactive)
    {
        areTilesInteractive = interactive;
        foreach (var slot in Table.Slots)
            slot.LockedByTutorial = !interactive;
    }

    public void ResetHighlight()
    {
        CurrentPlayableDominoes.Clear();
        IsUsingHighLightPoint = false;
        Spotlight.Reset();
    }

    /// <summary>Marks the open ends, brightly where one of <see cref="CurrentPlayableDominoes"/> fits, or any tile.</summary>
    public void HighlightBorderDominoes(bool ignorePlayableSelection) =>
        Table.HighlightBorderDominoes(ignorePlayableSelection ? null : CurrentPlayableDominoes);

    protected abstract void Trace(string line);

    protected virtual void OnTutorialStarting() { }

    protected virtual void OnTutorialEnded() { }

    void StartStep()
    {
        Trace($"Starting Step {_tutorialStepIndex}");
        _tutorialSteps[_tutorialStepIndex].BeginStep(this);
    }
}
