namespace Dominoes.Engine.Net;

/// <summary>The address of the game's servers, as the host was told. Without one, teams, chat and rankings are closed.</summary>
public static class ServerAddress
{
    /// <summary>The address with no slash at its end; empty when there is no server.</summary>
    public static string Base => App.Host.ServerUrl?.TrimEnd('/') ?? "";

    public static bool IsSet => Base.Length > 0;

    /// <summary>The address of a path such as "/v1/events"; empty when there is no server.</summary>
    public static string For(string path) => IsSet ? Base + path : "";
}
