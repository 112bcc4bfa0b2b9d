using Dominoes.Game.Match;
using Dominoes.Game.Menus;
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
