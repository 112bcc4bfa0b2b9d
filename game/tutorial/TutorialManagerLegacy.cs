namespace Dominoes.Game.Tutorial;

/// <summary>The engine that goes with the older animations. It counts as active until the match says otherwise.</summary>
public sealed class TutorialManagerLegacy : TutorialEngine
{
    protected override string SkipVersion => TutorialEvents.Version;

    protected override void Trace(string line) => Log.Debug(line);
}
