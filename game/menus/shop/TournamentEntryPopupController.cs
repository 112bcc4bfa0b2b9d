/*
 * Shows the entry fee in an UnlockPopup, joins through live-ops when the player accepts, and opens
 * the tournament from the join's callback. ShowPopup must come first, since it stores the icon
 * that OnJoined passes on.
 */
using Dominoes.Game.Live;
using Dominoes.Game.State;

namespace Dominoes.Game.Menus;

/// <summary>Asks for a tournament's entry fee, which live-ops takes once the player has joined.</summary>
public sealed class TournamentEntryPopupController : Component, ITournamentEntryPopup
{
    TournamentIcon? callingIcon;

    public required UnlockPopup Popup { get; init; }

    static bool CanPay => Wallet.CanAfford(StaticData.tournamentEntryFee);

    public void ShowPopup(TournamentIcon callingIcon)
    {
        this.callingIcon = callingIcon;
        Popup.Show(CanPay, StaticData.tournamentEntryFee);
    }

    public void OnAcceptButtonPressed()
    {
        // Asked again because the balance may have changed since ShowPopup chose which buttons to
        // show.
        if (!CanPay)
        {
            Log.Error("Not enough coins to enter tournament");
            return;
        }

        // The loader goes up before the request, so that OnJoined cannot hide it before it is
        // shown.
        LiveOps.Manager.GetLoader().LoadWithBG(RectNode);
        LiveOps.Manager.JoinTournaments(OnJoined);
    }

    protected override void OnCreated()
    {
        Popup.AcceptButton.Bind(OnAcceptButtonPressed);
        Popup.OnDeclined(Popup.Hide);
    }

    void OnJoined()
    {
        if (!callingIcon.IsAlive)
            return;

        LiveOps.Manager.GetLoader().Hide();
        Popup.Hide();
        LiveOps.Manager.OpenTournament(callingIcon, sendTapEvent: true);
    }
}
