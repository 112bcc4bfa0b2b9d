using Dominoes.Game.Board;
using Dominoes.Game.Match;
using Dominoes.Game.Menus;
using Dominoes.Game.State;
using Dominoes.Rules;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Playtest;

/// <summary>The main road, by pointer: from the menu into a game, from hand to hand, and back.</summary>
public static class Games
{
    const double LongestWait = 90;

    extension(Player player)
    {
        /// <summary>Starts a new game from the menu, and returns as its first hand is dealt.</summary>
        public void StartGame(DominoGameType type = DominoGameType.Classic, PlayersGameMode mode = PlayersGameMode.Solo2Players)
        {
            var window = player.OpenPlayWindow(type);
            if (window.View.Panel.IsShown())
                player.Click(window.NewGame.Node.Active ? window.NewGame : window.CenteredNewGame);

            if (multiplayersModeActive)
            {
                player.Click(mode switch
                {
                    PlayersGameMode.Team => MenuTexts.Partners.Key,
                    PlayersGameMode.Solo4Players => MenuTexts.FreeForAll.Key,
                    _ => MenuTexts.Duel.Key,
                });
            }

            player.WaitForDeal();
        }

        /// <summary>Loads a game type's saved match from the menu.</summary>
        public void ResumeGame(DominoGameType type = DominoGameType.Classic)
        {
            player.Click(player.OpenPlayWindow(type).LoadGame);
            player.WaitForDeal();
        }

        /// <summary>Goes from a hand that has ended to the next deal, through whatever comes between.</summary>
        public void NextHand()
        {
            var ended = player.Match;
            player.WaitThroughAds(() => !ended.IsAlive || player.Sees<NextHandButton>(), LongestWait, "the hand's result");
            if (ended.IsAlive)
                player.Click("NextRound");

            player.WaitThroughAds(() => !ended.IsAlive || ended.Rating.container.Active, LongestWait, "the next hand");
            if (!ended.IsAlive)
                return;

            player.Click(ended.Rating.starImgs[2]);
            player.Click(ended.Rating.rateBtn);
            player.WaitThroughAds(() => !ended.IsAlive, LongestWait, "the next hand");
        }

        /// <summary>Plays hand after hand until a side has reached the target.</summary>
        public void PlayGame(SeededRng? dice = null)
        {
            for (player.PlayHand(dice); !player.Match.State.gameEnded; player.PlayHand(dice))
                player.NextHand();
        }

        /// <summary>
        /// Goes through the screens of a finished game to the menu, taking the coins of a win without the bonus.
        /// </summary>
        public void LeaveResult()
        {
            string[] waysOn = [Language.instance.Get(TextKey.Continue), "Claim", "MainMenu"];
            for (string? taken = null; taken != waysOn[^1]; player.Wait(1))
            {
                player.WaitThroughAds(() => (taken = Array.Find(waysOn, CanPress)) is not null, LongestWait, "the game's result");
                player.Click(taken!);
            }

            player.WaitForScene(SCENE_MENU);

            bool CanPress(string button) => player.FindAll(button).Exists(node => Gestures.Reach(node) is not null);
        }

        /// <summary>Leaves a running hand through the settings, which saves it.</summary>
        public void LeaveGame()
        {
            var settings = MatchScene.Current!.Hud.Settings;
            player.Click(settings.OpenButton);
            player.Click(settings.Panel.MainMenuButton);
        }

        /// <summary>Makes the next deals of a game type come from these seeds.</summary>
        public void ForceDeals(params string[] seeds)
        {
            player.WaitUntil(() => Stage.SceneNumber > SCENE_INIT);
            var asset = Resources.Require<ForcedSeedsSO>(ForcedSeedController.ResourceName);
            asset._sequences = [new() { gameMode = DominoSeed.Decode(seeds[0]).gameMode, seeds = seeds }];
            asset.enabled = useSeededDeal = true;
        }

        void WaitForDeal() => player.WaitThroughAds(() => GameManager.Instance is not null, LongestWait, "a deal");

        PlayWindow OpenPlayWindow(DominoGameType type)
        {
            player.WaitForHome();
            var window = Stage.Find<PlayWindow>()!;
            player.ChooseGameType(type);
            return window;
        }
    }
}
