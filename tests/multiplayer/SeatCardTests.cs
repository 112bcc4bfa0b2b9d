using Dominoes.Game.Multiplayer;
using Dominoes.Game.Widgets;

namespace Dominoes.Tests.Multiplayer;

public sealed class SeatCardTests
{
    [Fact]
    public void A_countdown_that_ran_out_shortens_exactly_the_next_one() => Scenario.Engine(player =>
    {
        var table = Table();
        Assert.InRange(SecondsUntilPlay(player, table, seat: 0), 30, 30.1);

        table.AllowPlayerToPlay(0, null);
        Assert.Contains("00:10", player.Texts());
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
        Assert.Contains("00:04", player.Texts());

        table.ResumeCurrentPlayerTimer();
        table.OnCurrentPlayerPlayed();
        player.Wait(60);
        Assert.Equal(0, plays);
    });

    [Fact]
    public void A_name_with_mark_up_is_drawn_as_it_is_written() => Scenario.Engine(_ =>
    {
        Stage.Add(Canvas.Create("Cards").Holding(PlayerCardLayout.Compact(out var card, refreshOnEnable: false)));
        card.Refresh(0, animateMedal: false, "<size=900%>Jo</b>");
        Assert.Equal(("<size=900%>Jo</b>", "Newcomer - Level 0"), (card.Text.VisibleText, card.RankText!.Text));
    });

    [Fact]
    public void A_long_name_is_cut_short_and_leaves_the_title_its_size() => Scenario.Engine(_ =>
    {
        Stage.Add(Canvas.Create("Cards").Holding(PlayerCardLayout.Compact(out var card, refreshOnEnable: false)));
        card.Refresh(22, animateMedal: false, "Maximilian Wolfgang Amadeus");
        Layout.Flush();
        Assert.All([card.Text, card.RankText!], label => Assert.InRange(label.FittedFontSize, Metrics.SmallestText, 25));
        Assert.Equal(Metrics.SmallestText, card.RankText!.FittedFontSize);
    });

    [Fact]
    public void A_searching_slot_takes_a_new_language_at_once_from_the_first_dots() => Scenario.Engine(player =>
    {
        var slot = VersusLayout.Slot(1);
        Stage.Add(Canvas.Create("Versus").Holding(slot.RectNode));
        slot.SetUpSearching();
        player.Wait(0.5);

        Localization.SelectedLocale = Locale.All.First(locale => locale.Code == "de");
        Assert.Equal(MultiplayerTexts.Searching.MarkupValue + "<alpha=#00>...", slot.PlayerNameText.Text);
    });

    static MultiplayerController Table()
    {
        MultiplayerController.Instance.IsMultiplayerGame = true;
        Stage.Add(Canvas.Create("Table").Holding(SeatCardLayout.Build(0, out _, out _), SeatCardLayout.Build(1, out _, out _)));
        return MultiplayerController.Instance;
    }

    static float SecondsUntilPlay(Player player, MultiplayerController table, int seat)
    {
        var (start, played) = (Time.Now, false);
        table.AllowPlayerToPlay(seat, () => played = true);
        player.WaitUntil(() => played, 60);
        return Time.Now - start;
    }
}
