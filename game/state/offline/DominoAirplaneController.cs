/*
 * Reports a navigation event to the popup before the base class handles a lost connection, and one
 * back from it after the base class has handled the return.
 */
using VornSDK.Core.Network;

namespace Dominoes.Game.State;

/// <summary>The kit's offline popup, with its comings and goings reported as navigation.</summary>
public sealed class DominoAirplaneController : AirplaneModeController
{
    /// <summary>
    /// Worked out at each event, so the place left and the place returned to can differ.
    /// </summary>
    static string Place => Stage.SceneNumber == StaticData.SCENE_MENU ? MenuPlace.HomeMenu : MenuPlace.Game;

    protected override void OnDisconnected()
    {
        EventManager.SendMenuNavigationEvent(MenuPlace.AirplanePopup, Place, NavigationAction.DisplayedAuto);
        base.OnDisconnected();
    }

    protected override void OnReconnected()
    {
        base.OnReconnected();
        EventManager.SendMenuNavigationEvent(Place, MenuPlace.AirplanePopup, NavigationAction.DisplayedButton);
    }
}
