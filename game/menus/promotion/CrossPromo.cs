using Dominoes.Game.Match;
using Dominoes.Game.State;

namespace Dominoes.Game.Menus;

/// <summary>
/// The promotion of our other game: offered once after a won game, and from then on by a button on the home page.
/// Whatever cannot be checked counts against showing it.
/// </summary>
public sealed class CrossPromo
{
    const string k_BrakkoInstallPref = "BrakkoInstalledOnce";
    const string k_EndGamePopupSeenPref = "EndGameCrossPromoPopupSeen";
    const int DaysPerMonth = 30;

    readonly Signal onPopupReady = new();
    CrossPromoPopup? popup;
    bool isLoading, shouldUnload;

    public static CrossPromo Instance { get; } = new();

    /// <summary>Builds the popup's object; it holds the <see cref="CrossPromoPopup"/> at its root.</summary>
    public Func<RectNode> PopupReference { get; set; } = CrossPromoLayout.Popup;

    /// <summary>The other game exists for phones only, so here it is installed only when a developer pretends so.</summary>
    public bool SimulateInstall { get; set; }

    public static bool HasInstalledBrakkoAtLeastOnce() => Prefs.GetInt(k_BrakkoInstallPref) != 0;

    public static bool HasSeenEndGamePopup() => Prefs.GetInt(k_EndGamePopupSeenPref) != 0;

    public static bool ShouldShowButton() => HasSeenEndGamePopup();

    public static void OpenLink(bool isFromButton)
    {
        string? link = isFromButton ? StaticData.crossPromoButtonLink : StaticData.crossPromoEndGameLink;
        if (!string.IsNullOrEmpty(link))
            App.OpenUrl(link);
    }

    /// <summary>Builds the popup a frame later, out of the way of the launch.</summary>
    public void Init()
    {
        if (ShouldNeverBeShown())
            return;

        isLoading = true;
        Tween.After(0, OnLoaded).Persistent();
    }

    public bool IsBrakkoInstalled() => SimulateInstall;

    public void CheckBrakkoInstall()
    {
        if (IsBrakkoInstalled())
            Prefs.SetInt(k_BrakkoInstallPref, 1);
    }

    public bool ShouldNeverBeShown()
    {
        CheckBrakkoInstall();
        return HasInstalledBrakkoAtLeastOnce();
    }

    public bool ShouldShowEndGamePopup()
    {
        if (!StaticData.crossPromo || HasSeenEndGamePopup() || ShouldNeverBeShown())
            return false;
        if (!GameEnd.IsWin)
            return false;
        if (popup is null)
        {
            Log.Warning("Cross Promo popup is not ready");
            return false;
        }

        return GamesPerMonth() >= StaticData.crossPromoMinAverageGamePerMonth;
    }

    public void ShowPopup(bool isFromButton, Action? onClosed)
    {
        if (popup is null)
        {
            Log.Error("Popup is not ready");
            return;
        }

        popup.Show(isFromButton, onClosed);
        if (isFromButton)
            return;

        Prefs.SetInt(k_EndGamePopupSeenPref, 1);
        Prefs.Save();
    }

    /// <summary>Calls back once the popup is there, unless <paramref name="owner"/> has gone by then.</summary>
    public void OnPopupReady(Entity owner, Action callback)
    {
        if (popup is null)
            onPopupReady.Subscribe(owner, callback);
        else
            callback();
    }

    public void UnloadPopup()
    {
        shouldUnload = true;
        if (isLoading)
            return;

        popup?.Node.Destroy();
        popup = null;
    }

    /// <summary>The game that has just ended is already counted. Null without a readable installation date.</summary>
    static int? GamesPerMonth()
    {
        if (InstallDate.Stored is not { } installed)
        {
            Log.Error("The promotion cannot be paced: no installation date is stored.");
            return null;
        }

        int months = (Time.UtcNow - installed).Days / DaysPerMonth;
        return StaticData.GameCount / Math.Max(1, months);
    }

    void OnLoaded()
    {
        isLoading = false;
        if (shouldUnload)
            return;

        RectNode instance;
        try
        {
            instance = PopupReference();
        }
        catch (Exception failure)
        {
            // Nothing is offered then; the report says why.
            OutsideServices.Get<ICrashReporter>()?.LogException(failure);
            return;
        }

        if (instance.Get<CrossPromoPopup>() is not { } built)
        {
            Log.Error("The promotion's popup has no CrossPromoPopup.");
            instance.Destroy();
            return;
        }

        popup = built;
        Stage.Keep(instance);
        onPopupReady.Raise();
        onPopupReady.Clear();
    }
}
