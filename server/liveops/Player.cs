namespace Dominoes.Server.Live;

/// <param name="MemberSince">Unix milliseconds at which the player joined <paramref name="Team"/>.</param>
sealed record Player(string Id, string Name, int Level, string Country, string? Team, long MemberSince);
