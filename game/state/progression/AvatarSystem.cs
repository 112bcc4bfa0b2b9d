using Dominoes.Game.Widgets;

namespace Dominoes.Game.State;

/// <summary>The player's avatars, and the identities of the opponents, which are stored for each game type.</summary>
public sealed class AvatarSystem
{
    internal sealed record SavedPlayerInfo(string? Name, int AvatarIdx, int Level);

    const string k_PrefPrefix = "UnlockedAvatar_", k_CurrentPlayerAvatarPref = "CurrentPlayerAvatar";
    const string k_SavedOpponentPrefPrefix = "SavedOpponent_GameMode_";
    const int k_MaxPlayerCount = 4;

    readonly PlayerInfo?[] opponents = new PlayerInfo?[k_MaxPlayerCount];

    public const string ResourcePath = "AvatarSystem";

    public static AvatarSystem Instance => Resources.Require<AvatarSystem>(ResourcePath);

    public IReadOnlyList<Sprite> AvatarSprites => Art.Avatars;

    /// <summary>The price of avatar i lies at i - 1: the first one is free.</summary>
    public IReadOnlyList<int> AvatarPrices { get; set; } = [];

    /// <summary>Opponents' levels stay below this.</summary>
    public int MaxOpponentLevel { get; set; } = 20000;

    public List<int> UnlockedAvatarIndices { get; private set; } = [0];
    public Signal<int> onAvatarSet { get; } = new();
    public Signal<int, PlayerInfo> onOpponentLoaded { get; } = new();
    public PlayerInfo CurrentOpponent => GetOpponent(1);

    static PlayerInfo Bot => new(ProgressionTexts.BotName.Value, Art.ComputerAvatar, -1);

    public void Init()
    {
        UnlockedAvatarIndices =
            [.. Enumerable.Range(0, AvatarSprites.Count).Where(i => i == 0 || Prefs.GetInt(k_PrefPrefix + i) != 0)];
        Recover();
    }

    /// <summary>
    /// An avatar whose entry is damaged or gone while the second copy of the preferences holds it as bought is kept, and
    /// stored again: nothing bought is given up to one damaged file.
    /// </summary>
    void Recover()
    {
        var recovered = Enumerable.Range(1, Math.Max(0, AvatarSprites.Count - 1))
            .Where(i => !UnlockedAvatarIndices.Contains(i) && Prefs.GetIntFromCopy(k_PrefPrefix + i) is { } copy && copy != 0)
            .ToList();
        if (recovered.Count == 0)
            return;

        foreach (int index in recovered)
            Prefs.SetInt(k_PrefPrefix + index, 1);
        UnlockedAvatarIndices = [.. UnlockedAvatarIndices.Concat(recovered).Order()];
        Log.Warning($"[Avatars] The bought avatars {string.Join(", ", recovered)} were damaged or gone, "
            + "and were taken from the copy.");
    }

    public int GetCurrentPlayerAvatarIdx() => Prefs.GetInt(k_CurrentPlayerAvatarPref) is var index && Exists(index) ? index : 0;

    public Sprite GetCurrentPlayerAvatar() => AvatarSprites[GetCurrentPlayerAvatarIdx()];

    /// <summary>Pays for the avatar unless it is owned, and selects it. The shop has checked the balance.</summary>
    public void UnlockAvatar(int index)
    {
        if (!UnlockedAvatarIndices.Contains(index))
        {
            int price = ItemPrice.Of(AvatarPrices, index);
            if (!Wallet.Spend(price, CoinReason.Avatar))
                return;
            Prefs.SetInt(k_PrefPrefix + index, 1);
            UnlockedAvatarIndices.Add(index);
            Prefs.Save();
            EventManager.SendMetaOffersEvent($"avatar_{index}", "design_menu", "avatar_skin", "1", "coins", price,
                inLevel: false);
        }

        SetCurrentPlayerAvatar(index);
    }

    public void SetCurrentPlayerAvatar(int index)
    {
        Prefs.SetInt(k_CurrentPlayerAvatarPref, index);
        EventManager.SendMetaCustomizationEvent(index, "avatar", $"avatar_{index}");
        onAvatarSet.Raise(index);
    }

    /// <summary>A seat that nobody has filled yet shows the plain computer opponent.</summary>
    public PlayerInfo GetOpponent(int seat) => opponents[seat] ?? Bot;

    public void LoadBotOpponent(int seat) => Seat(seat, Bot);

    /// <summary>Seats the opponent stored for this seat and game type, when there is a sound one.</summary>
    public bool LoadSavedOpponent(int seat)
    {
        if (ReadSaved(seat) is not { } saved)
            return false;

        Seat(seat, Restore(saved));
        return true;
    }

    /// <summary>Fills a seat with its stored opponent when that is wanted and sound, and otherwise with a fresh one.</summary>
    public void LoadOpponent(int seat, string pseudo, bool loadSavedOpponent, bool saveOpponent)
    {
        if (loadSavedOpponent && LoadSavedOpponent(seat))
            return;

        var opponent = new SavedPlayerInfo(pseudo, DrawAvatar(), Rng.Range(1, MaxOpponentLevel));
        if (saveOpponent)
        {
            Prefs.SetString(KeyOf(seat), Json.Write(opponent));
            Prefs.Save();
        }

        Seat(seat, Restore(opponent));
    }

    public void ClearOpponents()
    {
        for (int seat = 1; seat < k_MaxPlayerCount; seat++)
            Prefs.DeleteKey(KeyOf(seat));
    }

    static string KeyOf(int seat) => $"{k_SavedOpponentPrefPrefix}{StaticData.gameType}{(seat == 1 ? "" : $"_Seat{seat}")}";

    bool Exists(int avatar) => avatar >= 0 && avatar < AvatarSprites.Count;

    /// <summary>
    /// Any face but the player's own, avatar 0 included, so that the player's seat card never looks like an opponent's.
    /// </summary>
    int DrawAvatar()
    {
        int own = GetCurrentPlayerAvatarIdx(), drawn = Rng.Range(0, AvatarSprites.Count - 1);
        return drawn < own ? drawn : drawn + 1;
    }

    SavedPlayerInfo? ReadSaved(int seat) =>
        Json.TryRead<SavedPlayerInfo>(Prefs.GetString(KeyOf(seat)), out var saved) && saved.Name is { Length: > 0 }
            && Exists(saved.AvatarIdx)
            ? saved
            : null;

    PlayerInfo Restore(SavedPlayerInfo saved) => new(saved.Name!, AvatarSprites[saved.AvatarIdx], saved.Level);

    void Seat(int seat, PlayerInfo opponent)
    {
        opponents[seat] = opponent;
        onOpponentLoaded.Raise(seat, opponent);
    }
}
