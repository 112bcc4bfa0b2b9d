/*
 * Keeps the launch count, install time and first-open day in Prefs, and turns them into the
 * VornPlayerInfo that start-up publishes. BuildPlayerInfo writes the install time only when its
 * key is missing, then reads it back through ReadInstallTime, so new and old installations take
 * the same path.
 */
using System.Globalization;

namespace VornSDK.Core;

/// <summary>Counts launches and remembers the first one.</summary>
public static class VornSessionManager
{
    public const string KeyInstallT = "install_t";
    public const string KeySession = "session";
    public const string KeyFirstOpenDay = "first_open_day";

    /// <summary>Counts this launch, so it is called once per process.</summary>
    public static VornPlayerInfo BuildPlayerInfo()
    {
        int sessions = Prefs.GetInt(KeySession) + 1;
        Prefs.SetInt(KeySession, sessions);

        long now = Time.UtcNow.ToUnixTimeMilliseconds();
        // Must be read before the key is written just below, or no launch would ever count as the
        // first.
        bool isFirstLaunch = !Prefs.HasKey(KeyInstallT);
        if (isFirstLaunch)
            Prefs.SetString(KeyInstallT, now.ToString(CultureInfo.InvariantCulture));

        long installTime = ReadInstallTime();
        // A first launch stores the day afresh even if one is present; a later launch fills it in
        // from the install time only when it is missing.
        string firstOpenDay = !isFirstLaunch && Prefs.HasKey(KeyFirstOpenDay)
            ? Prefs.GetString(KeyFirstOpenDay)
            : StoreFirstOpenDay(installTime);
        Prefs.Save();

        // Fractional days: 129,600,000 ms since install / 86,400,000 gives 1.5.
        float days = (float)(now - installTime) / TimeSpan.MillisecondsPerDay;
        var info = new VornPlayerInfo(days, installTime, sessions, isFirstLaunch, firstOpenDay);
        CoreLog.Info(info.ToString());
        return info;
    }

    public static string StoreFirstOpenDay(long timestampMs)
    {
        // The day is in UTC, so it can differ from the player's local date.
        string day = DateTimeOffset.FromUnixTimeMilliseconds(timestampMs).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        Prefs.SetString(KeyFirstOpenDay, day);
        return day;
    }

    static long ReadInstallTime()
    {
        string stored = Prefs.GetString(KeyInstallT, "0");
        // Parsing as a double also accepts forms such as "1.7E+12", which a plain integer parse
        // would refuse.
        if (double.TryParse(stored, NumberStyles.Any, CultureInfo.InvariantCulture, out double milliseconds)
            && IsDate(milliseconds))
            return (long)milliseconds;

        CoreLog.Warn($"Failed to parse install_t: '{stored}', defaulting to 0");
        return 0;
    }

    /// <summary>
    /// Keeps the value within what FromUnixTimeMilliseconds accepts, as it throws outside that
    /// range. NaN fails both comparisons and is refused too.
    /// </summary>
    static bool IsDate(double unixMs) =>
        unixMs >= DateTimeOffset.MinValue.ToUnixTimeMilliseconds() && unixMs <= DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();
}
