namespace Dominoes.Playtest;

/// <summary>One request as a client sends it: a GET, or a POST when it has a body.</summary>
sealed record LoadRequest(string PathAndQuery, string? Token = null)
{
    public (string Name, string Value)[] Headers { get; init; } = [];

    public string? Body { get; init; }

    /// <summary>A body already in UTF-8, sent as it stands.</summary>
    public byte[]? Utf8Body { get; init; }
}

/// <summary>One endpoint under load.</summary>
/// <param name="Round">
/// What a client does each round: exactly one timed request, and whatever untimed ones keep the data as it was around
/// it (a join is followed by a leave), so that every round finds the same world.
/// </param>
sealed record LoadTarget(string Name, Func<LoadClient, Task> Round)
{
    /// <summary>An endpoint whose rounds are one request each.</summary>
    public static LoadTarget Of(string name, Func<int, LoadRequest> request) =>
        new(name, client => client.Timed(request(client.Index)));
}

/// <param name="Statements">The least and the most SQL statements that one timed request ran, one client alone.</param>
/// <param name="KilobytesPerRequest">Allocated in this process, by the server and the clients together, for a whole round.</param>
sealed record LoadResult(
    string Name, double Seconds, double PerSecond, double P50Ms, double P99Ms, (long Least, long Most) Statements,
    double KilobytesPerRequest, int Failures);

/// <summary>A read timed while writes come in beside it.</summary>
/// <param name="WritesPerSecond">The writes that came in over the window, and their 99th percentile.</param>
/// <param name="Queried">
/// The share of the read's requests that ran its queries rather than sending a kept reply, reckoned from the statements
/// that the window ran less those of the writes.
/// </param>
sealed record LoadBeside(LoadResult Read, double WritesPerSecond, double WriteP99Ms, double Queried);
