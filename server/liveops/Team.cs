namespace Dominoes.Server.Live;

/// <param name="Score">The sum of the members' levels.</param>
sealed record Team(
    string Id, string Name, string Description, int Flag, int MinLevel, bool Open, string Boss, int Members, long Score);
