using System.Globalization;
using Dominoes.Game.Match;
using Dominoes.Game.State;

namespace Dominoes.Game.Menus;

/// <summary>What the play window says about an unfinished game: "Round 3 - You 45 / 30 Opponent", and how old it is.</summary>
public sealed record SavedMatchSummary(string Scores, string Age, bool IsMultiplayer)
{
    /// <summary>Null without a match, and for one whose date cannot be read.</summary>
    public static SavedMatchSummary? Of(SavedMatch? saved) =>
        saved is not null && AgeOf(saved.Started) is { } age
            ? new(ScoresOf(saved), age, saved.IsMultiplayer)
            : null;

    static string ScoresOf(SavedMatch saved) =>
        $"{Say(TextKey.Round)} {saved.HandCount} - {Say(TextKey.You)} {saved.You} / {saved.Opponent} {Say(TextKey.Opponent)}";

    static string? AgeOf(string started)
    {
        if (started.Length == 0)
            return "";
        if (!DateTimeOffset.TryParseExact(
            started, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var then))
        {
            return null;
        }

        var age = Time.UtcNow - then;
        var (minutes, hours, days) = (Up(age.TotalMinutes), Up(age.TotalHours), Up(age.TotalDays));
        return minutes < 60 ? Say(TextKey.StartedMinutesAgo, minutes)
            : hours < 24 ? Say(TextKey.StartedHoursAgo, hours)
            : Say(TextKey.StartedDaysAgo, days);
    }

    static long Up(double amount) => Math.Max(0, (long)Math.Ceiling(amount));

    static string Say(TextKey key) => Language.instance.Get(key);

    static string Say(TextKey key, long count) => Language.instance.Get(key, "3", count.ToString(CultureInfo.InvariantCulture));
}
