/*
 * Waits for the search list to finish, then reports the navigation and loads the game scene. While
 * the list runs, each name it settles on comes in as an event, which stores that opponent and
 * fills the matching card.
 */
using Dominoes.Game.State;

namespace Dominoes.Game.Multiplayer;

/// <summary>Runs the search list, gives the opponents the identities they keep for the game, and opens the table.</summary>
public sealed class MultiplayerLoadingSceneController : Component
{
    public required MultiplayerLoadingScreen LoadingScreen { get; init; }

    /// <summary>From seat 1 on.</summary>
    public required IReadOnlyList<PlayerInfoDisplay> OpponentInfoDisplays { get; init; }

    protected override void OnStart() => Search().Forget();

    async Task Search()
    {
        // Subscribed before Show, so that no name set during the search is missed.
        Listen(LoadingScreen.onPseudoSet, OnOpponentPseudoSet);
        Stage.ReadAhead(StaticData.SCENE_GAME);
        await LoadingScreen.Show();
        EventManager.SendMenuNavigationEvent("game", "multiplayer_loading", "auto");
        Stage.Load(StaticData.SCENE_GAME);
    }

    void OnOpponentPseudoSet(int seat, string pseudo)
    {
        // Has to come before GetOpponent, which reads this identity back. Seat 1 maps to display
        // 0; a seat without a display is still stored.
        AvatarSystem.Instance.LoadOpponent(seat, pseudo, loadSavedOpponent: false, saveOpponent: true);
        var info = AvatarSystem.Instance.GetOpponent(seat);
        OpponentInfoDisplays.ElementAtOrDefault(seat - 1)?.Refresh(info.Level, animateMedal: false, pseudo, info.Avatar);
    }
}
