using Dominoes.Game.State;

namespace Dominoes.Game.Tutorial;

/// <summary>The engine of the newer animations. It reports its start, and arms the offline popup at its end.</summary>
public sealed class TutorialManagerCurrent : TutorialEngine
{
    /// <summary>With this little left of a new player's time without ads, the offline popup need not wait.</summary>
    const float GraceAlmostOver = 3;

    protected override string SkipVersion => "v_0_0_2";

    protected override void Trace(string line) => GameLogger.Log(line, GameLogCategory.Tutorial);

    protected override void OnTutorialStarting() => TutorialEvents.Start();

    protected override void OnTutorialEnded()
    {
        IsTutorialActive = false;
        VornServices.GetAirplaneModeUnsafe()?.StartAutoCheck();
        if (VornServices.GetAdsUnsafe() is not { FirstSessionDelayRemaining: > GraceAlmostOver })
            OfflinePopup.ActivateIfInactive();
    }
}
