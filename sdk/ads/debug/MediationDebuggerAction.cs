/*
 * Turns the selection of a debug tab into an action: its page content stays empty, and
 * OnTabSelected closes the panel and opens the mediation debugger through the ads module.
 */
using VornSDK.Core.Debugging;

namespace VornSDK.Ads;

/// <summary>The tab that opens the mediation service's own debugger.</summary>
public sealed class MediationDebuggerAction : IVornDebugPage, IVornDebugAction
{
    public string PageName => "SDK Debug";
    public int PageOrder => 99;

    public RectNode CreateContent() => new("Empty");

    public void Refresh() { }

    public void OnTabSelected()
    {
        // Covers both a missing module and one still starting; the panel then stays open.
        if (AdsModule.Instance is not { IsInitialized: true } module)
        {
            AdsLog.Warn("Ads module not initialized — cannot open mediation debugger");
            return;
        }

        VornDebugPanel.Instance?.Close();
        module.ShowMediationDebugger();
    }
}
