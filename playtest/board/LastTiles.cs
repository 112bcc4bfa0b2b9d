using Dominoes.Game.Board;
using Dominoes.Game.State;

namespace Dominoes.Playtest;

/// <summary>Positions in which the next tile, the 3-4 unless said otherwise, is staged.</summary>
public static class LastTiles
{
    public static TablePosition Winning => TablePosition.MidHand with { Hands = ["3-4", "0-0 1-3 5-6 0-4"] };

    /// <summary>The player is left with 21 pips.</summary>
    public static TablePosition Losing => TablePosition.MidHand with { Hands = ["2-6 0-1 4-4 2-2", "3-4"], Turn = 1 };

    public static TablePosition Partner =>
        TablePosition.MidHand with { Hands = ["2-6 0-1", "0-0 1-3", "3-4", "5-6 0-4"], Turn = 2, InTeams = true };

    /// <summary>The player's 4-4 becomes the spinner.</summary>
    public static TablePosition Spinner =>
        new("6-4 6-1", "4-4 0-2 2-3", "0-0 1-3 5-6 0-4") { Type = StaticData.DominoGameType.AllFive };

    extension(Player player)
    {
        /// <summary>Sits down to lose, with an ad at hand, and returns as the last tile leaves the opponent's hand.</summary>
        public void AwaitLosingTile(TablePosition position)
        {
            player.WaitUntil(() => VornSDK.Core.VornServices.GetAdsUnsafe() is { IsRewardedReady: true });
            player.OpenTable(position.Type, position.Hands.Length, position.ToSave());
            player.WaitUntil(() => player.Match.State._lastDominoPlayed);
        }

        public bool SeesRewindOffer => Stage.Find<CancelRoundWindow>()!.m_CancelButton.Node.IsShown();
    }
}
