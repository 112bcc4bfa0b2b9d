/*
 * Takes the pictures of the table by sitting the player at prepared positions and acting through
 * clicks, drags and the boneyard. The steps share one launch and run in the order of `Play`, most
 * of them starting from a fresh `SitAt` or `OpenTable`. Short waits in simulated seconds pick the
 * moment of an animation, so changing a duration in the game can shift what a picture shows.
 */
using Dominoes.Game.Board;
using Dominoes.Game.Match;
using Dominoes.Game.State;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Playtest;

/// <summary>The table: the deal, each way of playing a tile, the boneyard, all fives, and the fullest hand and board.</summary>
sealed class BoardTour : TourChapter
{
    public override void Play(Tour tour) => tour.Launch(AtTable.Quiet, player =>
    {
        Deal(player);
        ClickAndDrag(player);
        Draw(player);
        AllFives(player);
        Extremes(player);
        // `Settings` leaves the background, the tiles and two developer views changed, so a step
        // placed after it could be pictured with them.
        Settings(player);
    });

    static void Deal(Player player)
    {
        player.OpenTable(DominoGameType.Classic, seats: 4);
        // Two pictures of one deal: the first at 0.95 s, the second at 1.65 s, the same time that
        // the two-seat table gets below.
        player.Wait(0.95);
        player.Shot("deal");
        player.Wait(0.7);
        player.Shot("four_seats");

        player.OpenTable(DominoGameType.Classic, seats: 2);
        player.Wait(1.65);
        player.Shot("two_seats_dealt");
    }

    static void ClickAndDrag(Player player)
    {
        var position = TablePosition.MidHand with { You = 65, Opponent = 40, HandCount = 3 };
        // Opened from a save, to catch the resumed board 0.15 s in; `SitAt` then sets the same
        // position up for the moves that follow.
        player.OpenTable(position.Type, position.Hands.Length, position.ToSave());
        player.Wait(0.15);
        player.Shot("resumed_board_flying");
        player.SitAt(position);
        player.Wait(4);
        player.Click(player.Slot("3-4"));
        player.Wait(0.3);
        player.Shot("two_seats");

        // The button stays down until `Release`, so the picture shows the tile held away from the
        // 1-4, and the next one shows it on its way after being let go.
        player.Press(player.Slot("3-4").Node.ScreenPosition);
        player.MoveTo(player.BoardPoint("1-4") + new Vector2(330, -150));
        player.Wait(0.3);
        player.Shot("drag");
        player.Release();
        player.Wait(0.42);
        player.Shot("lay");
        // Waits for the opponent's move by the state, not by time: seat 1 must hold three tiles.
        // The 0.17 s after it then count from the move itself.
        player.WaitUntil(() => GameManager.Instance!.State.Hands[1].Count == 3);
        player.Wait(0.17);
        player.Shot("opponent_lays");
    }

    static void Draw(Player player)
    {
        // Nothing in your hand has a six to match the 6-6, so a tile must come from the boneyard.
        player.SitAt(new("6-6", "0-0 0-1 0-2 1-1 2-3 4-4 3-5", "1-2 1-3 5-6 2-2 2-4 4-6"));
        var boneyard = MatchScene.Current!.Boneyard;
        player.Click(boneyard.BoneyardDominoes[3]);
        player.Wait(0.18);
        player.Shot("draw");
        player.Wait(1);
        player.Shot("boneyard");

        // A longer chain, among four seats, framed under the panel.
        player.SitAt(new("6-6 6-4 4-2 2-1 1-1 1-4 6-3@6-6 3-5 5-5 5-0 0-3", "0-0 0-1 0-2 2-5", "2-2", "1-5", "1-3"));
        player.Wait(2.5);
        player.Shot("boneyard_four_seats");
    }

    static void AllFives(Player player)
    {
        // The open ends are 2, 3 and 4. Laying the 4-5 on the 0-4 turns the 4 into a 5, and 2 + 3
        // + 5 = 10 gives the "+10" awaited below.
        player.SitAt(new("5-5 5-2 5-3@5-5 5-0@5-5 0-4", "2-3 4-5 1-1 3-6", "0-0 1-2 6-6") { Type = DominoGameType.AllFive });
        // This click only offers the places for the tile; the click on the 0-4 chooses one.
        player.Click(player.Slot("4-5"));
        player.Wait(0.3);
        player.Shot("all_fives_previews");
        player.Click(player.BoardPoint("0-4"));
        player.WaitFor("+10");
        player.Wait(0.3);
        player.Shot("all_fives_points");
    }

    static void Settings(Player player)
    {
        player.SitAt(TablePosition.MidHand);
        player.Click("TopBar/Menu");
        player.Wait(0.6);
        player.Shot("settings");

        // Design changes are made while the settings are still open, and the panel is closed
        // before the picture so that it doesn't cover them.
        DesignController.Instance.UnlockAllSkins();
        DesignController.Instance.ChangeBackground(3);
        DesignController.Instance.ChangeDominoes(2);
        player.Click("SettingsPanel/close");
        player.Wait(0.6);
        player.Shot("other_design");

        MatchScene.Current!.Cheats.ShowHideDominoDebugs();
        MatchScene.Current.Cheats.ToggleShowAllDominoes();
        player.Click(player.Slot("3-4"));
        player.Wait(0.3);
        player.Shot("developer_views");
    }

    static void Extremes(Player player)
    {
        // Your 15 tiles, the opponent's 9 and the 6-6 make 25 of the 28, which leaves three for
        // the boneyard.
        player.SitAt(new("6-6", "0-0 0-1 0-2 0-3 0-4 0-5 0-6 1-1 1-2 1-3 1-4 1-5 1-6 2-2 2-3",
            "3-3 3-4 3-5 3-6 4-4 4-5 4-6 5-5 5-6"));
        player.Shot("fifteen_tiles");
        player.SitAt(TablePosition.Crowded(seats: 2, DominoGameType.BlockGame, seed: 3));
        player.Shot("longest_board");
        player.SitAt(TablePosition.Crowded(seats: 4, DominoGameType.AllFive, seed: 5));
        player.Shot("longest_board_four_seats");
    }
}
