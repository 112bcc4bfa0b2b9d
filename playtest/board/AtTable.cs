using Dominoes.Game.Board;
using Dominoes.Game.Match;
using Dominoes.Game.State;
using Dominoes.Rules;

namespace Dominoes.Playtest;

/// <summary>Opens the game scene on a chosen position, and finds tiles in it by their faces.</summary>
public static class AtTable
{
    /// <summary>A returning player, at a table without the spy, the boosters or staged last tiles.</summary>
    public static LaunchOptions Quiet => MenuSteps.Returning().WithRemoteDefaults(new Dictionary<string, object?>
    {
        ["spy_rework_enabled"] = false,
        ["redraw_hand_activate"] = false,
        ["lucky_boneyard_activate"] = false,
        ["AB_QW3_RewindAvailable"] = false,
    });

    extension(Player player)
    {
        /// <summary>Resumes a position, and waits until its tiles are dealt.</summary>
        public void SitAt(TablePosition position)
        {
            player.OpenTable(position.Type, position.Hands.Length, position.ToSave(), position.InTeams);
            player.WaitUntil(() => GameManager.Instance!.Blocking.IsIdle && !GameManager.Instance.Cover.Node.Active);
            player.Wait(0.2);
        }

        /// <summary>Loads the game scene and returns in the frame that built it.</summary>
        public void OpenTable(StaticData.DominoGameType type, int seats, string save = "", bool inTeams = false)
        {
            player.WaitUntil(() => Stage.SceneNumber > StaticData.SCENE_INIT && !Stage.IsLoadPending);
            StaticData.isFirstGame = StaticData.isTutorialForced = false;
            StaticData.RefreshDataForNewGame();
            (StaticData.gameType, StaticData.playerCount) = (type, seats);
            (StaticData.savedGame, StaticData.loadGame) = (save, save != "");
            StaticData.gameMode = inTeams ? StaticData.PlayersGameMode.Team
                : seats > 2 ? StaticData.PlayersGameMode.Solo4Players : StaticData.PlayersGameMode.Solo2Players;
            StaticData.LoadGameflowScene(StaticData.SCENE_GAME);
            // A host that collects between scenes takes a frame to collect before the table is built.
            player.WaitForScene(StaticData.SCENE_GAME);
        }

        public DominoManager Domino(string faces) =>
            (MatchScene.Current ?? throw player.Failure("No game scene is loaded.")).Board[Tile.Parse(faces).Id];

        /// <summary>The slot of a tile in a hand or in the boneyard.</summary>
        public DominoManagerUI Slot(string faces) =>
            player.Domino(faces).Node.GetInParents<DominoManagerUI>() ?? throw player.Failure($"{faces} is in no slot.");

        public Vector2 BoardPoint(string faces) => player.Domino(faces).Node.ScreenPosition;
    }
}
