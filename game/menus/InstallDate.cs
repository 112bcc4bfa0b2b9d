using System.Globalization;

namespace Dominoes.Game.Menus;

/// <summary>The UTC day of the very first launch.</summary>
static class InstallDate
{
    const string Pref = "install_date";
    const string Format = "yyyy-MM-dd";

    static bool IsStored => Prefs.HasKey(Pref);

    /// <summary>
    /// A lost date alone does not make a new player: one who has launched, played or levelled before keeps the menu.
    /// </summary>
    public static bool IsFirstLaunch =>
        !IsStored && PlayerData.LaunchCount <= 1 && PlayerData.GameCount == 0 && !Prefs.HasKey(MenuManager.LevelPref);

    public static string Text => Prefs.GetString(Pref);

    public static DateTimeOffset? Stored =>
        DateTimeOffset.TryParseExact(Text, Format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var day)
            ? day
            : null;

    /// <summary>A player who kept the menu after losing the date starts again from today, so that what is paced by it can be.</summary>
    public static void StoreIfLost()
    {
        if (!IsStored)
            StoreToday();
    }

    public static void StoreToday() => Prefs.SetString(Pref, Time.UtcNow.ToString(Format, CultureInfo.InvariantCulture));
}
