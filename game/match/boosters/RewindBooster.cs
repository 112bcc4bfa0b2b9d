using Dominoes.Game.State;
using VornSDK.Core.SaveSystem;

namespace Dominoes.Game.Match;

/// <summary>When the rewind is offered, how often it was taken, and whether this hand follows one.</summary>
public sealed class RewindBooster
{
    const string _boosterDataFileName = "booster_data";
    const string _boosterDataFolderName = "booster";
    const string _boosterDataCancelAnimationCount = "CancelAnimationCount";
    const string _boosterDataCancelHasBeenUsed = "CancelHasBeenUsedLastRound";
    const string _boosterDataCancelAnimationUse = "CancelAnimationUse";

    readonly DataManagerImpl boosterData = new(_boosterDataFileName, _boosterDataFolderName);

    /// <summary>The rewinds taken since installation.</summary>
    public int UseCount => boosterData.GetInt(_boosterDataCancelAnimationUse, 0);

    /// <summary>This hand replaces one that was rewound.</summary>
    internal bool _rewindUsedLastRound { get; private set; }

    internal void ConsumeRewindUsedLastRound()
    {
        _rewindUsedLastRound = boosterData.GetBool(_boosterDataCancelHasBeenUsed, false);
        if (_rewindUsedLastRound)
            boosterData.SetBool(_boosterDataCancelHasBeenUsed, false);
    }

    /// <summary>Counts an opponent's winning tile, and tells whether this one comes with the offer.</summary>
    internal bool CountOpponentSlam()
    {
        var count = boosterData.GetInt(_boosterDataCancelAnimationCount, 0);
        boosterData.SetInt(_boosterDataCancelAnimationCount, count + 1);
        return count % Math.Max(1, StaticData.rewindFrequency) == 0 && BoosterAds.IsReady;
    }

    internal void RecordUse()
    {
        boosterData.SetBool(_boosterDataCancelHasBeenUsed, true);
        boosterData.SetInt(_boosterDataCancelAnimationUse, UseCount + 1);
        MatchAnalytics.SendCount("rewind_used", UseCount);
    }
}
