/*
 * Checks what follows the last tile: scores and marked rows, titles, coin rewards and their
 * flight, and what may show over the table meanwhile. Most tests seat the player one tile from
 * going out, lay it and wait for a named control. The older argument selects the earlier
 * presentation through remote values, so shared rules are tested on both. Rewards are booked in
 * StaticData before the Claim is pressed, while the counter on the screen catches up with the
 * flying coins. Tests of stored values read them again after a second launch.
 */
using System.Globalization;
using Dominoes.Game.Board;
using Dominoes.Game.Live;
using Dominoes.Game.Match;
using Dominoes.Game.Menus;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Tests.Menus;

public sealed class EndScreenTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_shows_its_title_first_is_booked_once_and_ends_on_the_exact_balance(bool older) =>
        Scenario.Play(Returning(older, level: 3), player =>
        {
            // Starting from level 3, the win brings level 4 and a title with it, whose popup has
            // to be passed before the coins.
            GoOut(player);
            player.WaitFor("TitleUnlock");
            Assert.False(player.Sees("Claim"));
            player.Click(Language.instance.Get(TextKey.Continue));

            var counter = player.WaitFor<CoinCounterReferencer>();
            player.Wait(3);
            // The 60 of the shipped remote values is paid, not the 600 that the game holds before they are copied.
            Assert.Equal((340, 400), (counter.CurrentVisualCoinsValue, StaticData.coins));

            player.Click("Claim");
            player.Click(Screen.Center);
            player.WaitFor("PlayAgain");
            // Claiming only moves the shown figure from 340 to 400. The balance was already 400
            // and must not rise a second time.
            Assert.Equal((400, 400), (counter.CurrentVisualCoinsValue, StaticData.coins));
            player.Click("MainMenu");
            player.WaitForHome();
            // The coins are read from the preferences as well, so the win is stored and not only
            // held in memory.
            Assert.Equal((4, 1, 400), (StaticData.level, StaticData.GameCount, Prefs.GetInt("coins")));
            Assert.False(Prefs.HasKey(SavedMatch.Key(StaticData.DominoGameType.Classic)));
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_an_ad_watched_to_its_end_adds_the_bonus(bool older) => Scenario.Play(Returning(older), player =>
    {
        GoOut(player);
        player.WaitFor("WatchBonus");
        player.Click("WatchBonus");
        // Closing the ad early pays nothing, and the wait gives a late payment time to show. The
        // button has to stay usable for the second try.
        player.CloseAd();
        player.Wait(5);
        Assert.Equal(400, StaticData.coins);

        player.Click("WatchBonus");
        player.WatchAd();
        player.Wait(1);
        // The win pays 60 and the ad adds 30, so 340 becomes 430 and the text shows the whole gain
        // of 90.
        Assert.Equal(430, StaticData.coins);
        Assert.Contains("+90", player.Texts());
    });

    /// <summary>
    /// The balance and the level stop at the top, a negative reward takes nothing, and so it stays after a relaunch. A huge
    /// reward flies as few coins, as fast, as any other.
    /// </summary>
    [Theory]
    [InlineData(false, 2_147_483_600, 60, int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(true, 2_147_483_600, 60, int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(false, 340, -1, -5, 340, 2)]
    [InlineData(false, 340, int.MaxValue, 4, int.MaxValue, 5)]
    [InlineData(false, 340, 1_000_000, 4, 1_000_340, 5)]
    public void A_win_never_lowers_the_balance_nor_wraps_the_level(
        bool older, int coins, int reward, int level, int coinsAfter, int levelAfter)
    {
        using var device = new TestDevice();
        var options = MenuSteps.Returning(coins, level).WithRemoteDefaults(older ? Variants.OlderPresentation : []);
        device.Launch(options, player =>
        {
            // In the first row 2,147,483,600 + 60 would pass int.MaxValue, which is 2,147,483,647,
            // so the balance stops there. A reward of -1 leaves 340 as it was, and level -5 ends
            // at 2, as a win from level 1 would.
            WinPaying(player, reward);
            int arrivals = 0;
            // Subscribed before the claim so that no arrival is missed. The count is checked
            // against the upper bound only.
            player.WaitFor<CoinClaimButton>().Effects.CoinParticleEmitterComponent.AnyParticleFinished.Subscribe(() => arrivals++);
            player.Click("Claim");
            player.Click(Screen.Center);
            // The short limit is part of the test: a huge reward must not keep the player waiting.
            player.WaitFor("PlayAgain", seconds: 5);
            Assert.Equal($"{coinsAfter}", player.WaitFor<CoinCounterReferencer>().CoinText.Text);
            Assert.InRange(arrivals, 0, CoinFlightCount.MostCoins);
        });
        // The second launch sets nothing, so the values can only come from what the first one
        // stored.
        device.Launch(player =>
        {
            player.WaitForHome();
            Assert.Equal((coinsAfter, levelAfter), (StaticData.coins, StaticData.level));
        });
    }

    /// <summary>Wins a game that pays the given reward and passes a new title's popup, up to the coins' Claim.</summary>
    static void WinPaying(Player player, int reward)
    {
        player.WaitForHome();
        // The reward must be set after the home screen is up, because the remote values are copied
        // during the start and would overwrite it.
        StaticData.coinsPerWonGame = reward;
        GoOut(player);
        // Whether a title comes first depends on the level reached, so either control ends the
        // wait.
        player.WaitUntil(() => player.Sees("TitleUnlock") || player.Sees("Claim"), seconds: 30);
        if (player.Sees("TitleUnlock"))
            player.Click(Language.instance.Get(TextKey.Continue));
    }

    /// <summary>
    /// Each coin gained flies and adds one, up to the largest amount the game pays; beyond it a bounded number of coins
    /// fly, each adding its share, in the same time, and the counter ends on the balance.
    /// </summary>
    [Theory]
    [InlineData(60, 60)]
    [InlineData(500, 500)]
    [InlineData(CoinFlightCount.MostCoins, CoinFlightCount.MostCoins)]
    [InlineData(1_000_000, CoinFlightCount.MostCoins)]
    [InlineData(int.MaxValue, CoinFlightCount.MostCoins)]
    public void The_claim_flies_one_coin_per_coin_and_a_huge_amount_as_a_bounded_flight_in_the_same_time(int reward, int flown) =>
        Scenario.Play(Returning(older: false), player =>
        {
            WinPaying(player, reward);
            var counter = player.WaitFor<CoinCounterReferencer>();
            var emitter = player.WaitFor<CoinClaimButton>().Effects.CoinParticleEmitterComponent;
            // Adds in long, as 340 + int.MaxValue would overflow an int before Min could limit it.
            int end = (int)Math.Min(int.MaxValue, 340L + reward);
            // The list starts with the figure before the claim, so it has one entry more than
            // coins flown and each neighbouring pair is one coin's step.
            var shown = new List<int> { counter.CurrentVisualCoinsValue };
            bool stopped = false;

            var start = player.Clock.GetElapsedTime(0);
            player.Click("Claim");
            emitter.AnyParticleFinished.Subscribe(() => shown.Add(int.Parse(counter.CoinText.Text, CultureInfo.InvariantCulture)));
            emitter.Stopped.Subscribe(() => stopped = true);
            // The flight must be over before the list is read, or the last coins would be missing
            // from it.
            player.WaitUntil(() => stopped, seconds: 5);
            double seconds = (player.Clock.GetElapsedTime(0) - start).TotalSeconds;

            Assert.Equal((flown, 340, end, end), (shown.Count - 1, shown[0], shown[^1], StaticData.coins));
            // Pairs each figure with the next: 340, 341, 342 gives steps of 1 and 1.
            var steps = shown.Zip(shown.Skip(1), (before, after) => after - before).ToList();
            // Integer division spreads the amount so that steps differ by at most one. For 60
            // coins the range is 1 to 2, and since 60 steps must add up to 60, each is exactly 1.
            Assert.All(steps, step => Assert.InRange(step, reward / flown, reward / flown + 1));
            // Coins leave over Duration and the last one still flies for Lifetime, so their sum is
            // the expected time whatever the reward. The margins allow for whole frames.
            Assert.InRange(seconds, emitter.Duration + emitter.Lifetime - 0.05, emitter.Duration + emitter.Lifetime + 0.15);
            Assert.Equal($"{end}", counter.CoinText.Text);
        });

    [Fact]
    public void Every_amount_the_game_pays_flies_one_coin_per_coin() => Scenario.Play(MenuSteps.Returning(), player =>
    {
        player.WaitForHome();
        // Collects a win with its ad bonus and the rewards of both tournaments. A new kind of
        // payment belongs in this list, or it could pass the one-coin-per-coin limit unseen.
        int[] paid =
        [
            StaticData.coinsPerWonGame + StaticData.coinsPerWonGameRV,
            .. LiveOps.soloTournamentRewards.Concat(LiveOps.teamTournamentRewards).Select(reward => reward.amount),
        ];
        Assert.All(paid, amount => Assert.Equal(amount, new CoinFlightCount(0, amount).Coins));
    });

    [Fact]
    public void The_counts_of_games_and_of_matches_stop_at_the_top()
    {
        using var device = new TestDevice();
        // All counters start at the top, where one more plain increment would wrap to a negative
        // number.
        var options = MenuSteps.Returning(coins: 340, level: int.MaxValue);
        (options.Prefs[PlayerData.k_GameCountPref], options.Prefs[PlayerData.k_gameCounter]) = (int.MaxValue, int.MaxValue);
        device.Launch(options, player =>
        {
            player.WaitForHome();
            player.OpenTable(StaticData.DominoGameType.Classic, seats: 2);
            player.Wait(1);
            // Opening a table is what counts a match, so this counter is checked before the game
            // is won. The count of games follows after the win.
            Assert.Equal((int.MaxValue, int.MaxValue), (StaticData.GameCounter, StaticData.CurrentGameID));
            GoOut(player);
            player.WaitUntil(() => player.Sees("TitleUnlock") || player.Sees("Claim"), seconds: 30);
            Assert.Equal(int.MaxValue, StaticData.GameCount);
        });
        device.Launch(player =>
        {
            player.WaitForHome();
            Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (StaticData.GameCount, StaticData.GameCounter, StaticData.level));
        });
    }

    /// <summary>
    /// With a reward of zero no coin flies, so the screen cannot wait for a last arrival and still
    /// has to move on within two seconds.
    /// </summary>
    [Fact]
    public void A_claim_of_nothing_completes() => Scenario.Play(Returning(older: false), player =>
    {
        player.WaitForHome();
        StaticData.coinsPerWonGame = 0;
        GoOut(player);
        player.WaitFor("Claim");
        player.Click("Claim");
        player.WaitFor("PlayAgain", seconds: 2);
    });

    [Theory]
    [InlineData(2, false, "1 1")]
    [InlineData(4, false, "1 1 1 1")]
    [InlineData(4, true, "2 2")]
    public void Each_side_has_its_row_and_only_the_winners_is_marked(int seats, bool inTeams, string icons) =>
        Scenario.Play(Returning(older: false), player =>
        {
            var table = TablePosition.GoingOut;
            string[] others = ["1-1 1-2", "3-3 3-5 4-4"];
            // The range takes no extra hand for two seats and both for four.
            player.SitAt(table with { Hands = [.. table.Hands, .. others[..(seats - 2)]], InTeams = inTeams });
            player.Lay(player.Moves()[0]);
            player.WaitFor("NextRound");

            var rows = player.WaitFor<EndScreen>().TeamsScores;
            Assert.Equal(icons, string.Join(' ', rows.Select(row => row.TeamPlayers.Count(icon => icon.Node.IsShown()))));
            // The player goes out and wins, and their side has the first row, so only that outline
            // may show.
            Assert.Equal([true, .. Enumerable.Repeat(false, rows.Count - 1)], rows.Select(row => row.ScoreOutline.IsShown()));
            // Every other row shows the one shared opponentPoints, also when four play each for
            // themselves.
            Assert.Equal([StaticData.yourPoints, .. Enumerable.Repeat(StaticData.opponentPoints, rows.Count - 1)],
                rows.Select(row => int.Parse(row.ScoreTotalText.Text, CultureInfo.InvariantCulture)));
        });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_opponent_who_wins_a_game_of_four_has_their_own_row_marked(int winner)
    {
        var options = Returning(older: false);
        options.Remote["AB_QW3_RewindAvailable"] = false;
        Scenario.Play(options, player =>
        {
            var others = new Queue<string>(["0-0 1-3", "5-6 0-4"]);
            // The winning seat gets the single tile 3-4, and the other two opponents take the
            // queued hands in seat order. With winner 2, seat 1 holds 0-0 1-3 and seat 3 holds 5-6
            // 0-4.
            string[] hands = [.. Enumerable.Range(0, 4).Select(seat => seat == 0 ? "2-6 0-1 4-4 2-2" : seat == winner ? "3-4" : others.Dequeue())];
            player.SitAt(TablePosition.MidHand with { Hands = hands, Turn = winner, Opponent = 95 });
            player.WaitFor(ResultTexts.YouLost.Value, seconds: 30);
            player.Wait(1);

            var rows = player.WaitFor<EndScreen>().TeamsScores;
            // Compares all four rows, so a mark on the wrong opponent fails as well as a missing
            // one.
            Assert.Equal(Enumerable.Range(0, 4).Select(seat => seat == winner), rows.Select(row => row.ScoreOutline.IsShown()));
        });
    }

    /// <summary>The winner lays 3-6 on the spinner, scores 15 in all fives and reaches the target with a tile left.</summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void An_opponent_who_reaches_the_target_mid_hand_has_their_own_row_marked(int winner, bool resumed)
    {
        var options = Returning(older: false);
        options.Remote["AB_QW3_RewindAvailable"] = false;
        Scenario.Play(options, player =>
        {
            var others = new Queue<string>(["0-0 1-3", "5-5 0-4"]);
            string[] hands = [.. Enumerable.Range(0, 4).Select(seat => seat == 0 ? "2-6 0-1 4-4 2-2" : seat == winner ? "3-6 1-2" : others.Dequeue())];
            // From 90 the 15 points would make 105, which is held at 100. The winner keeps 1-2, so
            // an empty hand cannot tell the screen who won.
            player.SitAt(new("6-6", hands) { Type = StaticData.DominoGameType.AllFive, Turn = winner, Opponent = 90 });
            if (resumed)
            {
                // Leaves once the points are booked but before the result, so the resumed game has
                // to know from the save which opponent scored.
                player.WaitUntil(() => StaticData.opponentPoints == 100);
                player.Match.Exits.GoToMenuBtn(save: true);
                player.ResumeGame(StaticData.DominoGameType.AllFive);
            }

            player.WaitFor(ResultTexts.YouLost.Value, seconds: 30);
            player.Wait(1);

            var rows = player.WaitFor<EndScreen>().TeamsScores;
            Assert.Equal(Enumerable.Range(0, 4).Select(seat => seat == winner), rows.Select(row => row.ScoreOutline.IsShown()));
        });
    }

    [Theory]
    [InlineData(35, "+21", "56")]
    [InlineData(99, "+1", "100")]
    public void A_hands_gain_and_the_total_beside_it_add_up(int before, string gain, string total) =>
        Scenario.Play(Returning(older: false), player =>
        {
            // Going out here brings 21. From 35 that makes 56, but from 99 the total stops at 100,
            // and the gain must then read +1 for the two figures to agree.
            player.SitAt(TablePosition.GoingOut with { You = before });
            player.Lay(player.Moves()[0]);
            var row = player.WaitFor<EndScreen>().TeamsScores.First(row => row.TeamID == 0);
            Assert.Equal((gain, total), (row.ScoreRoundText.Text, row.ScoreTotalText.Text));
        });

    [Theory]
    [InlineData(true, 0, "NextRound")]
    [InlineData(false, 90, "Claim")]
    public void The_tournament_icon_and_coins_come_in_only_over_the_dimmed_table(bool older, int before, string screen) =>
        Scenario.Play(Returning(older), player =>
        {
            var table = TablePosition.GoingOut with { You = before };
            player.SitAt(table with { Hands = [.. table.Hands, "1-1 1-2", "3-3 3-5 4-4"] });
            player.Lay(player.Moves()[0]);
            player.WaitUntil(() => player.Match.State.handEnded);
            // The older presentation has no coin counter on its claim button, so only the
            // tournament icon is watched there. The nodes are fetched before the reveal, while
            // they are still hidden.
            Node[] late = [Only<SoloTournamentIcon>().Node, .. older ? [] : (Node[])[Only<EndScreen>().ClaimButton.Counter.Node]];

            // Through the reveal, and as the screen after it starts to open.
            player.WaitUntil(() =>
            {
                Assert.DoesNotContain(late, node => node.IsShown());
                return player.Sees(screen);
            }, 30);
            // One more frame after the button first shows catches an icon that would flash in as
            // the screen opens.
            player.Step();
            Assert.DoesNotContain(late, node => node.IsShown());

            player.Wait(1);
            Assert.All(late, node => Assert.True(node.IsShown(), $"{node.Name} does not show."));
        });

    [Theory]
    [InlineData(0, "NextRound")]
    [InlineData(90, "Claim")]
    public void The_result_comes_in_only_once_the_cover_hides_the_table(int before, string shows) =>
        Scenario.Play(Returning(older: false), player =>
        {
            // From 0 the hand leads to another one, from 90 it wins the game, so both endings of
            // the screen are covered.
            player.SitAt(TablePosition.GoingOut with { You = before });
            player.Lay(player.Moves()[0]);
            var screen = player.WaitFor<EndScreen>();
            // Not even faintly do the revealed tiles show through the title.
            player.WaitUntil(() =>
            {
                // Each poll demands that the title is fully hidden or the cover fully opaque.
                // Waiting until the title reaches 1 makes the check span its whole fade.
                float title = Strength(screen.Title.Node), cover = Strength(screen.TableCover.Node);
                Assert.True(title == 0 || cover == 1, $"The title stands at {title:0.00} over a cover of {cover:0.00}.");
                return player.Sees(shows) && title == 1;
            }, 30);
        });

    /// <summary>The older popups between hands and after a game, won and lost, in two and four seats.</summary>
    public static TheoryData<int, TablePosition, string> OlderPopups => new()
    {
        { 2, TablePosition.GoingOut, "NextRound" },
        { 4, TablePosition.GoingOut with { Hands = [.. TablePosition.GoingOut.Hands, "1-1 1-2", "3-3 3-5 4-4"] }, "NextRound" },
        { 2, TablePosition.GoingOut with { You = 90 }, "Claim" },
        { 2, new("6-6 6-4 4-2", "5-5 3-3 0-1", "2-6") { You = 55, Opponent = 90, Turn = 1 }, "PlayAgain" },
        { 4, TablePosition.MidHand with { Hands = ["2-6 0-1 4-4 2-2", "0-0 1-3", "5-6 0-4", "3-4"], Turn = 3, Opponent = 95 }, "PlayAgain" },
    };

    /// <summary>
    /// Whatever the popup would cut in two has gone: only what lies wholly beside it, such as the revealed row above the
    /// scores, stays. A tenth of its strength is as faint as a tile's face gets on the table's green before it reads.
    /// </summary>
    [Theory, MemberData(nameof(OlderPopups))]
    public void Nothing_of_the_table_peeks_out_from_under_an_older_popup(int seats, TablePosition table, string shows) =>
        Scenario.Play(Returning(older: true), player =>
        {
            const float faint = 0.1f;
            player.SitAt(table);
            // Keeps the seat count of the row in step with its position, since the count decides
            // whose tiles are examined below.
            Assert.Equal(seats, player.Match.State.Hands.Count);
            // In rows where an opponent is to move, they end the hand on their own and the player
            // must not lay.
            if (table.Turn == 0)
                player.Lay(player.Moves()[0]);
            player.WaitFor(shows);
            player.Wait(1);
            // The row may lead to either kind of popup. Single also fails if none or more than one
            // is open.
            var panel = Stage.SceneRoot.Subtree()
                .Select(node => node.Get<EndOfHandScreen>()?.Popup ?? node.Get<EndOfGameScreen>()?.Popup).OfType<PopupView>()
                .Single(popup => popup.Node.IsActiveInTree).Panel.ScreenRect;
            var scene = MatchScene.Current!;
            // Gathers what could stick out: seat cards, their names, the buttons and every seat's
            // tiles. A new kind of piece on the table has to be added here to be checked.
            var pieces = scene.Places.Seats
                .Concat(scene.Places.Seats.SelectMany(seat => seat.GetAllInChildren<SeatName>()).Select(name => name.RectNode))
                .Select(card => (Node: (Node)card, Area: card.ScreenRect))
                .Concat(scene.Places.Buttons.GetAllInChildren<Button>().Select(button => (button.Node, Area: button.RectNode.ScreenRect)))
                .Concat(Enumerable.Range(0, seats).SelectMany(scene.Hands.GetPlayerHandDominoesUI).SelectMany(TileAreas));
            // Pieces clear of the panel are left out, and so are those lying wholly inside it.
            // What remains crosses its edge and must have faded.
            foreach (var (node, area) in pieces.Where(piece => piece.Area.Overlaps(panel) && !Within(piece.Area, panel)))
                Assert.True(Strength(node) <= faint, $"{node.Name} at {area} peeks out of the popup at {panel}, at {Strength(node):0.00}.");
        });

    /// <summary>
    /// Shared edges count as inside. Top is the upper edge, so it is compared as a maximum like
    /// Right.
    /// </summary>
    static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Right <= outer.Right && inner.Y >= outer.Y && inner.Top <= outer.Top;

    /// <summary>Where a hand's tile is drawn: its slot, and the solid that turns on it.</summary>
    static IEnumerable<(Node Node, Rect Area)> TileAreas(DominoManagerUI slot)
    {
        // A slot and its solid can cover different areas, so both are given. The solid is left out
        // when it is absent or inactive.
        yield return (slot.Node, slot.Rect.ScreenRect);
        if (slot.Tile.DominoReferencer.Domino3D is { } body && body.IsActiveInTree)
            yield return (body, Rect.Between(body.ToScreen(new(-2, 0, -1)), body.ToScreen(new(2, 0, 1))));
    }

    /// <summary>How strongly a node is drawn, by the fades of the groups that hold it.</summary>
    static float Strength(Node node)
    {
        // Fades multiply down the tree: a group at 0.5 inside one at 0.2 gives 0.1. The node's own
        // group counts too, a disabled one changes nothing, and an inactive node has strength 0.
        float alpha = node.IsActiveInTree ? 1 : 0;
        for (var above = node; above is not null; above = above.Parent)
            alpha *= above.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1;
        return alpha;
    }

    /// <summary>
    /// Throws unless exactly one such component is in the scene, so a duplicate is noticed instead
    /// of one being picked at random.
    /// </summary>
    static T Only<T>() where T : Component => Stage.SceneRoot.Subtree().Select(node => node.Get<T>()).OfType<T>().Single();

    /// <summary>
    /// The balance of 340 is the base of the expected sums above, such as 400 after a win of 60.
    /// Level 4 is the default because the win from it brings no title popup in the way of the
    /// coins.
    /// </summary>
    static LaunchOptions Returning(bool older, int level = 4) =>
        MenuSteps.Returning(coins: 340, level).WithRemoteDefaults(older ? Variants.OlderPresentation : []);

    /// <summary>
    /// Wins the game and not just the hand: 90 plus the 21 points for going out passes the target
    /// of 100. The home screen is not awaited here, so callers that change StaticData first wait
    /// for it themselves.
    /// </summary>
    static void GoOut(Player player)
    {
        player.SitAt(TablePosition.GoingOut with { You = 90 });
        player.Lay(player.Moves()[0]);
    }
}
