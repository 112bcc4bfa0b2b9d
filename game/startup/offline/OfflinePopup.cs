namespace Dominoes.Game.Startup;

/// <summary>The game's side of the kit's offline popup.</summary>
public static class OfflinePopup
{
    internal const string ActivatedLine = "Airplane mode is now active";

    public static void ActivateIfInactive()
    {
        if (VornServices.GetAirplaneModeUnsafe() is not { IsActive: false } popup)
            return;

        popup.Activate();
        Log.Debug(ActivatedLine);
    }
}
