namespace Dominoes.Playtest;

/// <summary>One endpoint under load.</summary>
/// <param name="Request">The path with its query, and the token to send if any, for a client's next request.</param>
sealed record LoadTarget(string Name, Func<int, (string PathAndQuery, string? Token)> Request);

/// <param name="KilobytesPerRequest">Allocated in this process, by the server and the clients together.</param>
sealed record LoadResult(
    string Name, double PerSecond, double P50Ms, double P99Ms, double StatementsPerRequest, double KilobytesPerRequest, int Failures);
