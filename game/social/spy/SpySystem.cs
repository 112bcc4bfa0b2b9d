using Dominoes.Game.State;

namespace Dominoes.Game.Social;

/// <summary>The stock of spies and its rules: one spy a turn, the first ones free, more for a rewarded ad.</summary>
public sealed class SpySystem
{
    const string k_SpyCountKey = "SpyCount", k_FtueKey = "SpyFtue", Placement = "spy";

    Action? spyUsageHandler;

    public const string ResourcePath = "social/SpySystem";

    public static SpySystem Instance => Resources.Require<SpySystem>(ResourcePath);

    public SpySettings DefaultSpySettings { get; init; }

    /// <summary>For development: every request first adds a spy.</summary>
    public bool UnlimitedCount { get; init; }

    public Signal<int> onCountUpdated { get; } = new();

    /// <summary>A refill that did not start a spy at once.</summary>
    public Signal<int> onCountAdded { get; } = new();

    public bool HasUsedThisTurn { get; set; }
    public SpySettings Settings => StaticData.spySettings ?? DefaultSpySettings;

    public int Count
    {
        get => Math.Max(0, Prefs.GetInt(k_SpyCountKey));
        set
        {
            Prefs.SetInt(k_SpyCountKey, value);
            Prefs.Save();
            onCountUpdated.Raise(value);
        }
    }

    public void SetSpyUsageHandler(Action? handler) => spyUsageHandler = handler;

    /// <summary>Spends a spy, or offers an ad for one when there is none.</summary>
    public void RequestSpy()
    {
        if (HasUsedThisTurn)
            return;
        if (UnlimitedCount)
            Count++;

        if (Count < 1)
        {
            AdsUtils.ShowRewarded(Placement, OnRewardedWatched);
            return;
        }

        HasUsedThisTurn = true;
        Count--;
        spyUsageHandler?.Invoke();
    }

    public void OnRewardedWatched(bool success)
    {
        if (!success)
            return;

        EventManager.SendMetaOffersEvent("spy", "rewarded_video", "spy", $"{Settings.amountPerRV}", "rv", 1, inLevel: true);
        Count += Settings.amountPerRV;
        if (Count == 1 && spyUsageHandler is not null)
            RequestSpy();
        else
            onCountAdded.Raise(Settings.amountPerRV);
    }

    /// <summary>A spy helps most when the player has a choice and the opponent has few tiles left.</summary>
    public bool IsOptimalUsage(int opponentDominoCount, int possibleMoves) =>
        possibleMoves >= 2 && Settings.optimOpponentDominoCountRange is var (fewest, most)
        && opponentDominoCount >= fewest && opponentDominoCount <= most;

    public bool IsUnlocked() => Prefs.GetInt(k_FtueKey) != 0;

    public void Unlock()
    {
        Prefs.SetInt(k_FtueKey, 1);
        Count = Settings.initialSpyAmount;
    }

    public void ResetUsageFlag() => HasUsedThisTurn = false;

    /// <summary>For development: the next good moment unlocks the spy again.</summary>
    public void ResetFtuePref() => Prefs.DeleteKey(k_FtueKey);

    /// <summary>For development: the built-in settings in the form that the remote value takes.</summary>
    public void CopySettingsToClipboard()
    {
        App.Host.Shell.Clipboard = Json.Write(DefaultSpySettings);
        Log.Debug("Spy settings copied to clipboard:\n" + App.Host.Shell.Clipboard);
    }
}
