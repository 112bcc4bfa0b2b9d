/*
 * Puts the promotion's button on the home page, or removes it when the player has the other game
 * or has not yet seen the offer after a match. A press opens the popup through CrossPromo.
 */
using Dominoes.Game.State;

namespace Dominoes.Game.Menus;

/// <summary>The home page's way back to the promotion, for a player who has been offered it once.</summary>
public sealed class CrossPromoButton : Component
{
    public required Button Button { get; init; }

    /// <summary>Its anchored height, which clears the player's card.</summary>
    public required float TitleSystemHeight { get; init; }

    static CrossPromo Promo => CrossPromo.Instance;

    public static void OnButtonPressed()
    {
        EventManager.SendMenuNavigationEvent(MenuPlace.CrossPromo, MenuPlace.HomeMenu, NavigationAction.Button);
        Promo.ShowPopup(isFromButton: true,
            () => EventManager.SendMenuNavigationEvent(MenuPlace.HomeMenu, MenuPlace.CrossPromo, NavigationAction.Closed));
    }

    protected override void OnCreated()
    {
        bool never = Promo.ShouldNeverBeShown();
        if (never)
            Promo.UnloadPopup();
        if (never || !CrossPromo.ShouldShowButton())
        {
            Node.Destroy();
            return;
        }

        Button.Bind(OnButtonPressed);
        // Must come before OnPopupReady, which calls back immediately if the popup is already
        // built; the other way round, the button would stay hidden.
        Button.Node.Active = false;
        Promo.OnPopupReady(this, () => Button.Node.Active = true);
        RectNode.AnchoredPosition = RectNode.AnchoredPosition with { Y = TitleSystemHeight };
    }

    protected override void OnPause(bool paused)
    {
        // The install check runs again on return, as the answer may have changed meanwhile.
        if (!paused && Promo.ShouldNeverBeShown())
            Node.Destroy();
    }
}
