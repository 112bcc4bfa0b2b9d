/*
 * Prefixes a message with its category and passes it to the engine's log if the settings allow it.
 * The alias is needed because Log inside GameLogger means its own method.
 */
using EngineLog = Dominoes.Engine.Log;

namespace Dominoes.Game.State;

public enum GameLogCategory { Events, Animations, Tutorial, Ads, Gameplay, Persistence }

/// <summary>
/// The order counts: GameLoggerSettings compares levels with &gt;=, so a minimum of Warning lets
/// Warning and Error through.
/// </summary>
public enum GameLogLevel { Debug, Warning, Error }

/// <summary>Writes the game's developer lines under a category. Without settings, every line is written.</summary>
public static class GameLogger
{
    static GameLoggerSettings? _settings;

    public static void SetSettings(GameLoggerSettings? s) => _settings = s;

    public static void Log(string msg, GameLogCategory cat = GameLogCategory.Gameplay) =>
        Write(msg, cat, GameLogLevel.Debug, EngineLog.Debug);

    public static void Warn(string msg, GameLogCategory cat = GameLogCategory.Gameplay) =>
        Write(msg, cat, GameLogLevel.Warning, EngineLog.Warning);

    public static void Error(string msg, GameLogCategory cat = GameLogCategory.Gameplay) =>
        Write(msg, cat, GameLogLevel.Error, EngineLog.Error);

    static void Write(string msg, GameLogCategory cat, GameLogLevel level, Action<string> write)
    {
        // Without settings the check yields null and the line is written, for example as "[Ads]
        // text".
        if (_settings?.IsEnabled(cat, level) ?? true)
            write($"[{cat}] {msg}");
    }
}
