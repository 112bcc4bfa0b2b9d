namespace Dominoes.Server;

/// <summary>How one run of the server is set up. An empty key refuses everybody.</summary>
public sealed record ServerOptions(string DataFolder)
{
    public const string DefaultUrl = "http://127.0.0.1:5870";

    /// <summary>Addresses to listen on, separated by ";". Port 0 takes a free one.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>Drives the tournament calendar, chat timestamps and the date given to clients; not the chat's pings.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public string WriteKey { get; init; } = "";

    /// <summary>Key of the debug collector, which takes <see cref="WriteKey"/> while this is empty.</summary>
    public string DebugWriteKey { get; init; } = "";

    public string DebugApiKey { get; init; } = "";

    public static ServerOptions FromCommandLine(string[] args)
    {
        var options = new ServerOptions("server-data")
        {
            Urls = DefaultUrl,
            WriteKey = Environment.GetEnvironmentVariable("DOMINOES_WRITE_KEY") ?? "",
            DebugWriteKey = Environment.GetEnvironmentVariable("DOMINOES_DEBUG_WRITE_KEY") ?? "",
            DebugApiKey = Environment.GetEnvironmentVariable("DOMINOES_DEBUG_API_KEY") ?? "",
        };
        foreach (var option in args.Chunk(2))
        {
            options = option switch
            {
                ["--urls", var urls] => options with { Urls = urls },
                ["--data", var folder] => options with { DataFolder = folder },
                _ => throw new ArgumentException($"Unknown or incomplete option '{option[0]}'."),
            };
        }
        return options;
    }
}
