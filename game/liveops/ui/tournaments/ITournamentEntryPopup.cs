namespace Dominoes.Game.Live;

/// <summary>The menu's popup that asks for a tournament's entry fee.</summary>
public interface ITournamentEntryPopup
{
    void ShowPopup(TournamentIcon callingIcon);
}
