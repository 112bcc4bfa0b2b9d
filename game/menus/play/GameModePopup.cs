/*
 * Slides the choice of players in over a dimmed screen and out again, and passes the chosen mode
 * to the launcher. Opening and closing share Move, which first kills the tweens under way, so
 * either can interrupt the other. isShown tells where the popup is heading, not whether it has
 * arrived.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Game.Menus;

/// <summary>The choice of players. It waits under the screen's bottom edge and slides up.</summary>
public sealed class GameModePopup : Component
{
    const float FadeDuration = 0.25f, FadeStrength = 0.72f, SlideDuration = 0.4f;

    Vector2 origin;
    string openingOrigin = "";
    bool isShown;

    public required GameLauncher Launcher { get; init; }
    public required PopupView View { get; init; }

    /// <summary>The dimmed screen, which closes the popup.</summary>
    public required Button DarkOverlay { get; init; }

    public required Vector2 FinalPosition { get; init; }

    /// <summary>Raised once it has slid out.</summary>
    public Signal OnClosed { get; } = new();

    public void ShowGameModePopup(string from)
    {
        (openingOrigin, isShown) = (from, true);
        View.Panel.Active = View.Dim.Node.Active = true;
        Move(FinalPosition, Ease.OutBack, FadeStrength);
        EventManager.SendMenuNavigationEvent(MenuPlace.PopupVersusMode, from, NavigationAction.Button);
    }

    public void CloseGameModePopup()
    {
        // The close button and the overlay both lead here; a second call would report the closing
        // twice.
        if (!isShown)
            return;

        isShown = false;
        Move(origin, Ease.InBack, dim: 0).OnComplete(PutAway).OnComplete(OnClosed.Raise);
        EventManager.SendMenuNavigationEvent(openingOrigin, MenuPlace.PopupVersusMode, NavigationAction.Closed);
    }

    /// <summary>
    /// Relies on the order of the enum: modes up to Solo2Players seat two, later ones four. Both
    /// fields must be set before the launcher runs, as it prepares the match from them.
    /// </summary>
    public void StartNewGame(PlayersGameMode mode)
    {
        (gameMode, playerCount) = (mode, mode <= PlayersGameMode.Solo2Players ? 2 : 4);
        Launcher.StartNewGame();
    }

    protected override void OnCreated()
    {
        // The place where the layout put the panel is where it returns on closing, so it is read
        // before any move.
        origin = View.Panel.AnchoredPosition;
        View.CloseButton.Bind(CloseGameModePopup);
        DarkOverlay.Bind(CloseGameModePopup);
        View.Dim.Alpha = 0;
        PutAway();
    }

    void PutAway() => View.Panel.Active = View.Dim.Node.Active = false;

    Tween Move(Vector2 to, Ease ease, float dim)
    {
        View.Panel.KillTweens();
        View.Dim.KillTweens();

        // The second half of a double click must not close what the first half opened.
        DarkOverlay.Interactable = false;
        // The overlay takes clicks again after 0.25 seconds, and only if the popup is then meant
        // to be open. After a closing it stays off until the next opening.
        View.Dim.TweenAlpha(dim, FadeDuration).OnComplete(() => DarkOverlay.Interactable = isShown);
        return View.Panel.TweenAnchored(to, SlideDuration).WithEase(ease);
    }
}
