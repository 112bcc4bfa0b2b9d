/*
 * Checks the cards that show players at the table and on the versus screen: their countdowns,
 * names, titles and levels. The countdown tests go through the shared MultiplayerController, which
 * Table prepares with two seat cards and SecondsUntilPlay times in game seconds. The other tests
 * put a card or slot on a Canvas, fill it and read back its text, font size or place. Sizes and
 * places are read after Layout.Flush, because they depend on a finished layout.
 */
using Dominoes.Game.Live;
using Dominoes.Game.Multiplayer;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Tests.Multiplayer;

public sealed class SeatCardTests
{
    [Fact]
    public void A_countdown_that_ran_out_shortens_exactly_the_next_one() => Scenario.Engine(player =>
    {
        var table = Table();
        // Seat 0 lets its full 30 seconds run out here. That makes its next countdown start at 10,
        // as the text below shows, and the one after that is back at 30, so the penalty is used up
        // once.
        Assert.InRange(SecondsUntilPlay(player, table, seat: 0), 30, 30.1);

        table.AllowPlayerToPlay(0, null);
        Assert.Contains("00:10", player.Texts());
        // The play ends the shortened countdown early. It therefore does not count as run out and
        // brings no further penalty.
        table.OnCurrentPlayerPlayed();
        Assert.InRange(SecondsUntilPlay(player, table, seat: 1), 1, 2.1);
        Assert.InRange(SecondsUntilPlay(player, table, seat: 0), 30, 30.1);
    });

    [Fact]
    public void A_pause_holds_the_countdown_and_a_play_ends_it_silently() => Scenario.Engine(player =>
    {
        var (table, plays) = (Table(), 0);
        table.AllowPlayerToPlay(0, () => plays++);
        player.Wait(26.5f);
        table.PauseCurrentPlayerTimer();
        player.Wait(60);
        // Of 30 seconds 26.5 have gone, and the 3.5 left are shown rounded up as 00:04. The minute
        // spent paused has taken nothing from them.
        Assert.Contains("00:04", player.Texts());

        table.ResumeCurrentPlayerTimer();
        table.OnCurrentPlayerPlayed();
        // A minute is far longer than the 3.5 seconds that were left, so a countdown still running
        // would have called back by now.
        player.Wait(60);
        Assert.Equal(0, plays);
    });

    [Fact]
    public void A_name_with_mark_up_is_drawn_as_it_is_written() => Scenario.Engine(_ =>
    {
        Stage.Add(Canvas.Create("Cards").Holding(PlayerCardLayout.Compact(out var card, refreshOnEnable: false)));
        card.Refresh(0, animateMedal: false, "<size=900%>Jo</b>");
        // VisibleText is what the reader sees. The tags must appear in it as plain characters
        // instead of changing the size or vanishing.
        Assert.Equal(("<size=900%>Jo</b>", "Newcomer - Level 0"), (card.Text.VisibleText, card.RankText!.Text));
    });

    [Theory]
    [InlineData("ar", "المستوى 7")]
    [InlineData("ja", "レベル7")]
    [InlineData("de", "Stufe 7")]
    public void The_level_is_written_in_the_players_language(string language, string level) => Scenario.Engine(_ =>
    {
        // The language is chosen before the card is built and filled, so the caption is composed
        // in it from the start. Only its end is compared, as the title before the dash is
        // translated too.
        Localization.SelectedLocale = Locale.All.Single(locale => locale.Code == language);
        Stage.Add(Canvas.Create("Cards").Holding(PlayerCardLayout.Compact(out var card, refreshOnEnable: false)));
        card.Refresh(7, animateMedal: false, "Jo");
        Assert.EndsWith($" - {level}", card.RankText!.Text);
    });

    [Fact]
    public void A_long_name_is_cut_short_and_leaves_the_title_its_size() => Scenario.Engine(_ =>
    {
        Stage.Add(Canvas.Create("Cards").Holding(PlayerCardLayout.Compact(out var card, refreshOnEnable: false)));
        card.Refresh(22, animateMedal: false, "Maximilian Wolfgang Amadeus");
        Layout.Flush();
        Assert.All([card.Text, card.RankText!], label => Assert.InRange(label.FittedFontSize, Metrics.SmallestText, 25));
        // The title line stays exactly at the smallest allowed size. The long name has to be cut
        // to fit and may not push the title below that.
        Assert.Equal(Metrics.SmallestText, card.RankText!.FittedFontSize);
    });

    [Fact]
    public void An_opponent_and_the_player_break_their_captions_alike_and_keep_in_the_margins() => Scenario.Engine(_ =>
    {
        // Three crowded slots are the tightest case for names side by side. Card and slots are all
        // given level 55, so their captions hold the same words and can be compared line by line.
        var slots = Enumerable.Range(1, 3).Select(seat => VersusLayout.Slot(seat, crowded: true)).ToArray();
        var own = PlayerCardLayout.Tall(out var card, refreshOnEnable: false);
        Stage.Add(Canvas.Create("Versus").Holding(own.CenteredAt(Anchor.Bottom, 0, 140),
            VersusLayout.Panel(Palette.Coral, slots.Select(slot => slot.RectNode)).CenteredAt(Anchor.Top, 0, -300)));
        card.Refresh(55, animateMedal: false, "LazyKoala");
        foreach (var slot in slots)
            slot.UpdatePlayerInfo(new("Player86301", Art.Avatars[0], 55), TitleSystem.Instance.GetTitle(55));
        Layout.Flush();

        var ownLines = card.SeparatedTitleAndLevelText!.Text.Split('\n');
        Assert.Equal(2, ownLines.Length);
        Assert.All(slots, slot => Assert.Equal(ownLines, slot.TitleAndLevelText.Text.Split('\n')));
        // The dash that joins title and level must go when the caption is broken in two, or it
        // would hang at the end of the first line.
        Assert.DoesNotContain(ownLines, line => line.TrimEnd().EndsWith('-'));

        // The margin is given in design units while ScreenRect is in screen units, so it is scaled
        // by the ratio of the two widths before they are compared.
        float margin = Metrics.Margin * Screen.Width / Metrics.Width;
        var names = slots.Select(slot => slot.PlayerNameText.RectNode.ScreenRect).ToArray();
        // Zipping the names with the same list shifted by one pairs neighbours: 1 with 2, then 2
        // with 3. This relies on the slots standing from left to right.
        Assert.All(names.Zip(names.Skip(1)), pair => Assert.True(pair.Second.X - pair.First.Right >= 8, "Names touch."));
        // The upper bound takes off the name's own width, so one range on the left edge keeps both
        // edges inside the margins.
        Assert.All(names, name => Assert.InRange(name.X, margin, Screen.Width - margin - name.Width));
        Assert.All(slots, slot => Assert.InRange(slot.PlayerNameText.FittedFontSize, Metrics.SmallestText, 27));
        Assert.All(slots, slot => Assert.False(slot.PlayerNameText.BreaksAWord || slot.TitleAndLevelText.Overflows));
    });

    [Fact]
    public void A_searching_slot_takes_a_new_language_at_once_from_the_first_dots() => Scenario.Engine(player =>
    {
        var slot = VersusLayout.Slot(1, crowded: false);
        Stage.Add(Canvas.Create("Versus").Holding(slot.RectNode));
        slot.SetUpSearching();
        player.Wait(0.5);

        Localization.SelectedLocale = Locale.All.First(locale => locale.Code == "de");
        // No frame is stepped after the change of language, so the slot has to rewrite its text at
        // once. The alpha tag hides the three dots but leaves them in the text, which is how the
        // row of dots begins.
        Assert.Equal(MultiplayerTexts.Searching.MarkupValue + "<alpha=#00>...", slot.PlayerNameText.Text);
    });

    /// <summary>
    /// Marks the shared controller as being in a multiplayer game and adds cards for seats 0 and 1,
    /// the seats whose turns are then timed.
    /// </summary>
    static MultiplayerController Table()
    {
        MultiplayerController.Instance.IsMultiplayerGame = true;
        Stage.Add(Canvas.Create("Table").Holding(SeatCardLayout.Build(0, out _, out _), SeatCardLayout.Build(1, out _, out _)));
        return MultiplayerController.Instance;
    }

    /// <summary>
    /// Gives the seat its turn and returns the game time until its callback comes. The limit of 60
    /// seconds is twice the longest countdown, so a callback that never comes fails the wait.
    /// </summary>
    static float SecondsUntilPlay(Player player, MultiplayerController table, int seat)
    {
        var (start, played) = (Time.Now, false);
        table.AllowPlayerToPlay(seat, () => played = true);
        player.WaitUntil(() => played, 60);
        return Time.Now - start;
    }
}
