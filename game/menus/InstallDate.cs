using System.Globalization;
using Dominoes.Game.State;

namespace Dominoes.Game.Menus;

/// <summary>The UTC day of the very first launch.</summary>
static class InstallDate
{
    const string Pref = "install_date";
    const string Format = "yyyy-MM-dd";

    /// <summary>Set by a developer who wants the first launch again, with whatever the profile holds.</summary>
    static bool isReplayAsked;

    /// <summary>An empty or unreadable date counts as lost.</summary>
    static bool IsStored => Stored is not null;

    /// <summary>
    /// A lost date alone does not make a new player: one who has launched, played or levelled before keeps the menu,
    /// unless the first launch is played again on purpose.
    /// </summary>
    public static bool IsFirstLaunch => !IsStored && (isReplayAsked
        || (PlayerData.LaunchCount <= 1 && PlayerData.GameCount == 0 && !Prefs.HasKey(MenuManager.LevelPref)));

    public static string Text => Prefs.GetString(Pref);

    public static DateTimeOffset? Stored =>
        DateTimeOffset.TryParseExact(Text, Format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var day)
            ? day
            : null;

    public static void StoreToday()
    {
        isReplayAsked = false;
        Prefs.SetString(Pref, Time.UtcNow.ToString(Format, CultureInfo.InvariantCulture));
    }

    /// <summary>A player who kept the menu after losing the date starts again from today, so that what is paced by it can be.</summary>
    public static void StoreIfLost()
    {
        if (!IsStored)
            StoreToday();
    }

    /// <summary>Forgets the date, so that the menu's next start counts as the very first launch.</summary>
    public static void ReplayFirstLaunch()
    {
        Prefs.DeleteKey(Pref);
        Prefs.Save();
        isReplayAsked = true;
    }
}
