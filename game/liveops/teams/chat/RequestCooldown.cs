namespace Dominoes.Game.Live;

/// <summary>The wait between two item requests, stored as its end so that it survives restarts.</summary>
static class RequestCooldown
{
    const string TIMER_KEY = "liveopsrequesttimer";
    const long Seconds = 6 * 3600, SecondsWhenUnreadable = 10 * 3600;

    static long Now => Time.UtcNow.ToUnixTimeSeconds();

    public static void Start() => Prefs.SetString(TIMER_KEY, $"{Now + Seconds}");

    public static long RemainingSeconds()
    {
        if (!Prefs.HasKey(TIMER_KEY))
            return 0;
        if (!long.TryParse(Prefs.GetString(TIMER_KEY), out long end))
            Prefs.SetString(TIMER_KEY, $"{end = Now + SecondsWhenUnreadable}");
        if (end > Now)
            return end - Now;
        Prefs.DeleteKey(TIMER_KEY);
        return 0;
    }
}
