using Dominoes.Game.Match;
using Dominoes.Game.State;

namespace Dominoes.Game.Tutorial;

/// <summary>One lesson: actions that run one after another.</summary>
public sealed class TutorialStep
{
    int _subStepIndex;

    public List<SubStepSequence> _subStepSequence { get; set; } = [];

    internal TutorialEngine Engine { get; private set; } = null!;

    public void BeginStep(TutorialEngine engine)
    {
        (Engine, _subStepIndex) = (engine, 0);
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
