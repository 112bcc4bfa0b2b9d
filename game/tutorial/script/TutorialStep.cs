using Dominoes.Game.Match;
using Dominoes.Game.State;

namespace Dominoes.Game.Tutorial;

/// <summary>One lesson: actions that run one after another.</summary>
public sealed class TutorialStep
{
    int _subStepIndex;

    public List<SubStepSequence> _subStepSequence { get; set; } = [];

    // The script is read once and shared by every tutorial of the process, so its hold on the tutorial that runs it ends
    // with that tutorial: otherwise the script would keep the tutorial's whole table alive after the player has left it.
    readonly LiveSlot<TutorialEngine> engine = new();

    internal TutorialEngine Engine => engine.Value!;

    public void BeginStep(TutorialEngine engine)
    {
        this.engine.Set(engine);
        _subStepIndex = 0;
        _subStepSequence[0].PlaySubStep(this);
    }

    public void NextSubStep()
    {
        GameLogger.Log($"Next SubStep => {++_subStepIndex} / {_subStepSequence.Count}", GameLogCategory.Tutorial);
        if (_subStepIndex < _subStepSequence.Count)
        {
            _subStepSequence[_subStepIndex].PlaySubStep(this);
            return;
        }

        GameLogger.Log("Ending substep sequence going to next step", GameLogCategory.Tutorial);
        EndStep();
    }

    void EndStep()
    {
        GameManager.ResetTuto();
        Engine.NextStep();
    }
}
