using Dominoes.Game.Live;
using Dominoes.Game.Match;
using Dominoes.Game.State;

namespace Dominoes.Game.Menus;

/// <summary>The one place where a finished game is booked. The coins of a win are the end screen's to add.</summary>
public static class GameRecord
{
    public static void RecordGameEnd(EndOfGameScreen.Context context, bool isMultiplayer)
    {
        bool won = context.IsWin;
        BoosterCounters.ResetForNewGame();
        StaticData.isFirstGame = false;
        EventManager.SendUserProperties("game_count", $"{StaticData.GameCount = Tally.Next(StaticData.GameCount)}");
        VornGameEvent.LevelEnd(StaticData.GameCount, won);
        StaticData.ApplyDynamicCapping();

        LiveOps.AddNbTournamentGamePlayed(1);
        if (won)
        {
            Prefs.SetInt(MenuManager.LevelPref, StaticData.level = PlayerLevel.After(StaticData.level));
            LiveOps.AddScoreAndSetLevel(1, StaticData.level);
        }

        StaticData.gameStartOrigin = won ? "game_won_popup" : "game_lost_popup";
        EventManager.SendGameEndEvent("end_of_game_screen", context.PlayerTotalPoints, context.OpponentTotalPoints,
            won ? RoundEndReason.Win : RoundEndReason.Lose, won ? StaticData.coinsPerWonGame : 0, won ? 1 : 0,
            context.AmountOfRewind, isMultiplayer);

        // Paying a tournament's prize writes the preferences, which must not keep a won game to be won again.
        SavedMatch.Delete(StaticData.gameType);
        LiveOps.instance?.TryShowPendingSoloTournamentResult();
        LiveOps.instance?.TryShowPendingTeamTournamentResult();
    }
}
