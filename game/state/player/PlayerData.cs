/*
 * Ties the player's values to their preference keys, each with its own read path. The balance and
 * the background are held in memory and written through on every set, the launch and game counters
 * go to the preferences on each access, and the three switches delegate to StoredSwitch, whose
 * keys mean "off" when present.
 */
namespace Dominoes.Game.State;

/// <summary>How the player's own values are kept in the preferences.</summary>
public static class PlayerData
{
    public const string k_CoinsPref = "coins";
    public const string k_BgPref = "bgIdx";
    public const string k_NoSoundPref = "nosound";
    public const string k_NoMusicPref = "nomusic";
    public const string k_NoHapticPref = "nohaptic";
    public const string k_GameCountPref = "gameCount";
    public const string k_GameRoundPref = "gameRound";
    public const string k_currentGameID = "current_game_id";
    public const string k_gameCounter = "game_counter";
    public const string SessionCountPref = "sessionCount";

    internal static readonly StoredSwitch Sound = new(k_NoSoundPref);
    internal static readonly StoredSwitch Music = new(k_NoMusicPref);
    /// <summary>
    /// Evaluated at the first read, so the launch count must be up to date by then: at 0 or 1, with
    /// no key stored, haptics turn off and the key is written.
    /// </summary>
    internal static readonly StoredSwitch Haptics = new(k_NoHapticPref, startsOff: () => LaunchCount <= 1);

    /// <summary>
    /// Negative means the stored background has not been read yet.
    /// </summary>
    static int _bgIdx = -1;

    /// <summary>Reads as 0 until the menu has loaded the stored balance into it.</summary>
    internal static int Coins
    {
        get;
        // Cache and preferences get the same clamped value: setting -5 stores 0.
        set => Prefs.SetInt(k_CoinsPref, field = Math.Max(0, value));
    }

    internal static int Background
    {
        get => _bgIdx < 0 ? _bgIdx = Prefs.GetInt(k_BgPref) : _bgIdx;
        set => Prefs.SetInt(k_BgPref, _bgIdx = value);
    }

    internal static int LaunchCount { get => Prefs.GetInt(SessionCountPref); set => Prefs.SetInt(SessionCountPref, value); }
    internal static int GameCount { get => Prefs.GetInt(k_GameCountPref); set => Prefs.SetInt(k_GameCountPref, value); }
    internal static int GameRound { get => Prefs.GetInt(k_GameRoundPref); set => Prefs.SetInt(k_GameRoundPref, value); }
    internal static int GameCounter { get => Prefs.GetInt(k_gameCounter); set => Prefs.SetInt(k_gameCounter, value); }

    /// <summary>
    /// Types outside the three named ones share the bare key.
    /// </summary>
    internal static string GameIdKey(StaticData.DominoGameType type) => k_currentGameID + type switch
    {
        StaticData.DominoGameType.Classic => "_classic",
        StaticData.DominoGameType.BlockGame => "_blockgame",
        StaticData.DominoGameType.AllFive => "_allfive",
        _ => "",
    };
}
