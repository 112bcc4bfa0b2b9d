namespace Dominoes.Game.State;

/// <summary>What a "meta_status" or "meta_settings" event is about.</summary>
public static class MetaFeature
{
    public const string Team = "team";
    public const string Sound = "sound";
    public const string Music = "music";
    public const string Haptic = "haptic";
    public const string Username = "username";
}
