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
        return minutes < 60 ? Say(MenuTexts.StartedMinutesAgo, minutes)
            : hours < 24 ? Say(MenuTexts.StartedHoursAgo, hours)
            : Say(MenuTexts.StartedDaysAgo, days);
    }

    static long Up(double amount) => Math.Max(0, (long)Math.Ceiling(amount));

    static string Say(TextKey key) => Language.instance.Get(key);

    /// <summary>Worded as the language words that count: "1 minutes" or, in Arabic, the singular after 3 read wrong.</summary>
    static string Say(LocalizedString age, long count) => age.With("count", count).Counted(count).Value;
}
