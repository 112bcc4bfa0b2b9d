namespace Dominoes.Playtest;

/// <summary>One endpoint under load.</summary>
/// <param name="Request">The path with its query, and the token to send if any, for a client's next request.</param>
sealed record LoadTarget(string Name, Func<int, (string PathAndQuery, string? Token)> Request);

sealed record LoadResult(string Name, double PerSecond, double P50Ms, double P99Ms, double StatementsPerRequest, int Failures);
