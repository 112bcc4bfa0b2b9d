/*
 * Launches once with a preset install date and level 12, then runs four opponent searches, each
 * pictured while it looks and after the looking has ended. The mode, the rules and the number of
 * players are static game state, so Search sets them before it loads the scene.
 */
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Playtest;

/// <summary>The opponent searches in each players mode.</summary>
sealed class SearchTour : TourChapter
{
    public override void Play(Tour tour) =>
        tour.Launch(new() { Prefs = { ["install_date"] = "2026-01-01", ["level"] = 12 } }, player =>
        {
            player.WaitForScene(SCENE_MENU);
            player.Wait(1);
            Dominoes.Game.Live.LiveOps.Initialize(12, "");
            Search(player, "versus-1v1", 5, PlayersGameMode.Solo2Players, DominoGameType.Classic);
            Search(player, "versus-four", 5, PlayersGameMode.Solo4Players, DominoGameType.AllFive);
            Search(player, "versus-teams", 5, PlayersGameMode.Team, DominoGameType.BlockGame);
            Search(player, "list", 3, PlayersGameMode.Solo2Players, DominoGameType.Classic);
        });

    static void Search(Player player, string name, int scene, PlayersGameMode mode, DominoGameType type)
    {
        (gameMode, gameType, playerCount) = (mode, type, mode == PlayersGameMode.Solo2Players ? 2 : 4);
        Stage.Load(scene);
        // Scene 3 is pictured after 0.45 seconds and scene 5 after 1.3, before the wait below for
        // the searching text to go.
        player.Wait(scene == 3 ? 0.45f : 1.3f);
        player.Shot(name + "-searching");
        // Compares by prefix, so a label with more after the searching word still counts as
        // searching.
        player.WaitUntil(() => !player.Texts().Any(text => text.StartsWith(Game.Multiplayer.MultiplayerTexts.Searching.Value)));
        player.Wait(1.05f);
        player.Shot(name + "-found");
    }
}
