namespace Dominoes.Game.Live;

public static class ElapsedTime
{
    /// <summary>
    /// "1m 30s ago": the largest unit that is not zero and the one after it. Empty for a text that is no timestamp.
    /// </summary>
    public static string Since(string unixMilliseconds)
    {
        if (!long.TryParse(unixMilliseconds, out long then))
            return "";

        long now = Time.UtcNow.ToUnixTimeMilliseconds();
        var span = TimeSpan.FromMilliseconds(now - Math.Clamp(then, 0, now));
        (int Count, LocalizedString Unit)[] parts =
        [
            (span.Days, LiveTexts.Day),
            (span.Hours, LiveTexts.Hour),
            (span.Minutes, LiveTexts.Minute),
            (span.Seconds, LiveTexts.Second),
        ];
        var shown = parts.SkipWhile(part => part.Count == 0).Take(2).Where(part => part.Count > 0);
        string time = string.Join(' ', shown.Select(part => $"{part.Count}{part.Unit}"));
        return (time.Length > 0 ? LiveTexts.TimeAgo.With("time", time) : LiveTexts.JustNow).Value;
    }
}
