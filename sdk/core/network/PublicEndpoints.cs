namespace VornSDK.Core.Network;

/// <summary>
/// The public addresses that the game asks when it has no server of its own: the connectivity check, whose first answer
/// is also the launch's probe, and the trusted time. A server's own "/generate_204" stands in for both; an empty address
/// is never asked.
/// </summary>
public sealed record PublicEndpoints
{
    public const string ResourcePath = "VornSDK/Core/VornPublicEndpoints";
    public const string ServerProbePath = "/generate_204";

    public string PingUrl { get; set; } = "";
    public string TimeSourceUrl { get; set; } = "";

    /// <summary>The shipped addresses; all empty when the asset is missing.</summary>
    public static PublicEndpoints Shipped => Resources.Load<PublicEndpoints>(ResourcePath) ?? new();

    /// <summary>
    /// The address to ask for <paramref name="shipped"/>: the server's probe with a server, the shipped address
    /// without, and empty when the host keeps the game off the public network.
    /// </summary>
    public static string Resolve(Func<PublicEndpoints, string> shipped) =>
        ServerAddress.IsSet ? ServerAddress.For(ServerProbePath)
        : App.Host.AsksPublicEndpoints ? shipped(Shipped).Trim()
        : "";
}
