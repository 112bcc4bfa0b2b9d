/*
 * Builds the offline popup and switches on the kit's airplane mode service. Build puts the window
 * on an overlay canvas together with DominoAirplaneController, and hands the panel and refresh
 * button to the kit's AirplaneModeWindow. ActivateIfInactive is a separate step that goes through
 * VornServices and takes nothing from Build.
 */
using Dominoes.Game.Widgets;
using VornSDK.Core.Network;
using VornSDK.Core.UI;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Popups;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.State;

/// <summary>The game's side of the kit's offline popup: its look, and switching it on.</summary>
public static class OfflinePopup
{
    internal const string ActivatedLine = "Airplane mode is now active";

    const int AboveOtherOverlays = 1000;

    public static void ActivateIfInactive()
    {
        // The pattern fails both when there is no service and when it is active already, so
        // repeated calls activate and log nothing more.
        if (VornServices.GetAirplaneModeUnsafe() is not { IsActive: false } popup)
            return;

        popup.Activate();
        Log.Debug(ActivatedLine);
    }

    public static Node Build()
    {
        // The paragraphs start empty and carry a text key instead. Refresh runs while the
        // arguments are evaluated, so its button is ready for RetryButton below.
        var window = Popup(default, out var popup,
                Illustration(StateArt.Offline, 240, 200),
                Paragraph("", TextStyle.Title.Sized(32)).With(new AirplaneModeText(AirplaneModeTextKey.NoConnectionTitle)),
                Paragraph("").With(new AirplaneModeText(AirplaneModeTextKey.NoConnectionDescription)),
                Gap(4),
                Refresh(out var refresh))
            .Unanimated().WithoutClose()
            .With(new SafeAreaFitter(), new AirplaneModeWindow { Content = popup.Panel, RetryButton = refresh });
        return Canvas.Create("AirplanePopup", SortingLayer.Overlay, AboveOtherOverlays)
            .Holding(window).With(new DominoAirplaneController());
    }

    /// <summary>
    /// The button swaps two contents: the spinning loader icon while busy, and the node that holds
    /// the label while idle.
    /// </summary>
    static RectNode Refresh(out RefreshButton refresh)
    {
        var node = Buttons.Primary("", out var button, icon: Icons.Loader).Named("Refresh");
        button.Label.Node.With(new AirplaneModeText(AirplaneModeTextKey.Refresh));
        button.Icon.Node.With(new SpriteSpinner { RotationSpeed = 300 });
        return node.With(
            new RefreshButton { BusyContent = button.Icon.Node, IdleContent = button.Label.Node.Parent }, out refresh);
    }
}
