using System.Globalization;

namespace Dominoes.Server.Live;

/// <summary>A calendar of tournaments that follow each other without a gap, numbered from the Unix epoch.</summary>
/// <param name="Type">Its name on the wire, which is also the query key under which a client names the one it follows.</param>
sealed record TournamentKind(string Type, TimeSpan Length)
{
    public static readonly TournamentKind Solo = new("ts", TimeSpan.FromDays(3));
    public static readonly TournamentKind Team = new("tt", TimeSpan.FromDays(7));

    public int NumberAt(DateTimeOffset instant) => (int)((instant - DateTimeOffset.UnixEpoch) / Length);

    public DateTimeOffset End(int number) => DateTimeOffset.UnixEpoch + Length * (number + 1);

    public string Id(int number) => $"{Type}-{number}";

    /// <summary>The number in an id of this kind, or null for any other text.</summary>
    public int? NumberOf(string? id) =>
        id?.Split('-') is [var type, var digits] && type == Type
        && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;
}
