using System.Text.Json.Serialization;

namespace Dominoes.Game.State;

/// <summary>The points needed to win each game type.</summary>
public sealed class GameModeSettingsSO
{
    const int DefaultPointsToWin = 100;

    public sealed record GameModeSetting(StaticData.DominoGameType gameMode, int pointsToWin = DefaultPointsToWin);

    [JsonPropertyName("settings")]
    public GameModeSetting[] _settings = [];

    /// <summary>The shipped asset; one that has gone or does not read gives every mode the usual points.</summary>
    public static GameModeSettingsSO Load(string path) => Resources.Load<GameModeSettingsSO>(path)
        ?? new() { _settings = [.. Enum.GetValues<StaticData.DominoGameType>().Select(mode => new GameModeSetting(mode))] };

    public GameModeSetting? Get(StaticData.DominoGameType mode)
    {
        var setting = Array.Find(_settings, entry => entry.gameMode == mode);
        if (setting == null)
            Log.Warning($"[GameModeSettingsSO] Aucun setting trouvé pour le mode : {mode}");
        return setting;
    }

    public int PointsToWin(StaticData.DominoGameType mode) => Get(mode)?.pointsToWin ?? DefaultPointsToWin;
}
