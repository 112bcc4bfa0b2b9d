using System.Globalization;
using Dominoes.Game.Match;
using Dominoes.Game.State;

namespace Dominoes.Game.Menus;

/// <summary>What the play window says about an unfinished game: "Round 3 - You 45 / 30 Opponent", and how old it is.</summary>
public sealed record SavedMatchSummary(string Scores, DateTimeOffset? Started, bool IsMultiplayer)
{
    /// <summary>Null without a match, and for one whose date cannot be read.</summary>
    public static SavedMatchSummary? Of(SavedMatch? saved) =>
        saved is not null && TryReadStarted(saved.Started, out var started)
            ? new(ScoresOf(saved), started, saved.IsMultiplayer)
            : null;

    /// <summary>The age as it is now, so that a window left open goes on counting.</summary>
    public string Age => Started is { } started ? AgeOf(Time.UtcNow - started) : "";

    static string ScoresOf(SavedMatch saved) =>
        $"{Say(TextKey.Round)} {saved.HandCount} - {Say(TextKey.You)} {saved.You} / {saved.Opponent} {Say(TextKey.Opponent)}";

    /// <summary>A missing date is no date; one in another form makes the match unreadable.</summary>
    static bool TryReadStarted(string text, out DateTimeOffset? started)
    {
        started = null;
        if (text.Length == 0)
            return true;
        if (!DateTimeOffset.TryParseExact(
            text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var then))
        {
            return false;
        }

        started = then;
        return true;
    }

    static string AgeOf(TimeSpan age)
    {
        var (minutes, hours, days) = (Up(age.TotalMinutes), Up(age.TotalHours), Up(age.TotalDays));
        return minutes < 60 ? Say(TextKey.StartedMinutesAgo, MenuTexts.StartedOneMinuteAgo, minutes)
            : hours < 24 ? Say(TextKey.StartedHoursAgo, MenuTexts.StartedOneHourAgo, hours)
            : Say(TextKey.StartedDaysAgo, MenuTexts.StartedOneDayAgo, days);
    }

    static long Up(double amount) => Math.Max(0, (long)Math.Ceiling(amount));

    static string Say(TextKey key) => Language.instance.Get(key);

    /// <summary>One of anything has a text of its own: "1 minutes" reads wrong in many languages.</summary>
    static string Say(TextKey key, LocalizedString one, long count) =>
        count == 1 ? one.Value : Language.instance.Get(key, "3", count.ToString(CultureInfo.InvariantCulture));
}
