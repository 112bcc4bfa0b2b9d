namespace Dominoes.Game.State;

/// <summary>Filters <see cref="GameLogger"/>. The first rule of a category decides; a category without one is written.</summary>
public sealed class GameLoggerSettings
{
    public sealed record CategoryRule(GameLogCategory category, GameLogLevel minLevel, bool enabled = true);

    public bool enableInBuild;
    public List<CategoryRule> rules = [];

    public bool IsEnabled(GameLogCategory cat, GameLogLevel level) =>
        enableInBuild
            && (rules.Find(rule => rule.category == cat) is not { } first || (first.enabled && level >= first.minLevel));
}
