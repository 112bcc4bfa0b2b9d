namespace Dominoes.Game.State;

/// <summary>Where a "meta_status" event happened.</summary>
public static class MetaElement
{
    public const string Team = "team";
    public const string Game = "game";
    public const string Settings = "settings";
}
