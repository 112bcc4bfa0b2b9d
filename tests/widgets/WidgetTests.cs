/*
 * Runs buttons, popups, themed surfaces, row lists and gauges inside a scenario engine. Each test
 * adds canvases to the stage, acts through the player or the widget's own handle, and advances
 * frames before it reads the state that depends on them. The popup stacking tests share Shows,
 * which turns what is visible into a short string.
 */
using Dominoes.Game.Live;
using Dominoes.Game.Widgets;

namespace Dominoes.Tests.Widgets;

public class WidgetTests
{
    [Fact]
    public void Clearing_a_button_keeps_the_listeners_of_the_scene_and_a_disabled_one_calls_none() => Scenario.Engine(player =>
    {
        Stage.Add(Canvas.Create("Page").Holding(Buttons.Primary("Play", out var button)));
        string calls = "";
        button.Clicked.Subscribe(() => calls += "added ");
        // Bound after the subscription yet called before it. Clear then removes only the
        // subscribed listener, so the second click adds just "bound".
        button.Bind(() => calls += "bound ");
        player.Click("Play");
        button.Clicked.Clear();
        player.Click("Play");
        button.Interactable = false;
        player.Click(Screen.Center);
        Assert.Equal("bound added bound ", calls);
    });

    [Fact]
    public void A_popup_covers_the_screen_closes_once_and_can_reopen_while_closing() => Scenario.Engine(player =>
    {
        Stage.Add(Canvas.Create("Page").Holding(
            Buttons.Round(Icons.Menu, out var behind).At(Anchor.TopLeft),
            Popups.Popup("Settings", out var popup, Controls.SwitchRow(Icons.Sound, "Sound", out var sound))));
        int closed = 0;
        player.Click("Sound");
        Assert.True(sound.IsOn);
        // While the popup is open, the button behind it can't be pressed; it must be the only
        // pressable again once the popup has closed.
        Assert.DoesNotContain(behind.Node, player.Pressables());

        popup.Close(() => closed++);
        player.Step();
        // Opening one step into the closing cancels it: the first callback never runs, and alpha
        // and scale return to full.
        popup.Open();
        player.Wait(1);
        Assert.Equal((0, 1, Vector3.One), (closed, popup.Group.Alpha, popup.Panel.LocalScale));

        popup.Close(() => closed++);
        // A second Close during the first must not run a callback as well, so the count ends at 1,
        // not 2.
        popup.Close(() => closed++);
        player.Wait(1);
        Assert.Equal(1, closed);
        Assert.Equal([behind.Node], player.Pressables());
    });

    // What a popup shows: its card (C) and its dim (D), or neither (-).
    static string Shows(Player player, params PopupView[] popups)
    {
        // Waits before reading so that opening and closing have time to finish. Pairs follow
        // argument order: "-- CD" means that only the second popup shows.
        player.Wait(1);
        return string.Join(" ", popups.Select(popup =>
            (popup.Panel.IsShown() ? "C" : "-") + (popup.Dim.Node.IsShown() ? "D" : "-")));
    }

    [Fact]
    public void A_popup_over_another_hides_the_card_and_the_dim_behind_until_it_goes() => Scenario.Engine(player =>
    {
        Stage.Add(Canvas.Create("Page").Holding(Popups.Popup("Team", out var team),
            Popups.Popup("Leave?", out var leave).Inactive(), Popups.Popup("Sure?", out var sure).Inactive()));

        leave.Open();
        Assert.Equal("-- CD --", Shows(player, team, leave, sure));
        sure.Open();
        Assert.Equal("-- -- CD", Shows(player, team, leave, sure));
        sure.Close();
        Assert.Equal("-- CD --", Shows(player, team, leave, sure));
        // A card scaled to nothing no longer counts as covering, so the popup behind returns
        // although this one was never closed.
        leave.Panel.LocalScale = Vector3.Zero;
        Assert.Equal("CD", Shows(player, team));
    });

    [Fact]
    public void A_dim_behind_stays_while_the_popup_in_front_dims_less() => Scenario.Engine(player =>
    {
        Stage.Add(Canvas.Create("Page").Holding(Popups.Popup("Team", out var team),
            Popups.Popup("Leave?", out var leave).Inactive()));

        // Without a dim of its own, the front popup hides only the card behind, and that popup's
        // dim stays.
        leave.Dim.Node.Active = false;
        leave.Open();
        Assert.Equal("-D C-", Shows(player, team, leave));
        leave.Dim.Node.Active = true;
        // At half the strength the front dim can't replace the one behind, so both show.
        leave.Dim.Alpha = team.Dim.Alpha / 2;
        Assert.Equal("-D CD", Shows(player, team, leave));
    });

    [Fact]
    public void The_popup_drawn_on_top_is_in_front_whichever_came_last() => Scenario.Engine(player =>
    {
        Stage.Add(Canvas.Create("Offline", SortingLayer.Overlay).Holding(Popups.Popup("No connection", out var offline).Inactive()));
        // A window faded out on a higher layer keeps its popup switched on, yet shows nothing.
        Stage.Add(Canvas.Create("Faded", SortingLayer.System).With(new CanvasGroup { Alpha = 0 })
            .Holding(Popups.Popup("Gone", out var faded)));
        Stage.Add(Canvas.Create("Page", SortingLayer.Popup).Holding(Popups.Popup("Team", out var team).Inactive()));

        // Offline opens first and team last, yet offline stays in front because its canvas is on
        // the higher sorting layer. Team appears only after offline closes.
        offline.Open();
        player.Wait(1);
        team.Open();
        Assert.Equal("CD --", Shows(player, offline, team));
        offline.Close();
        Assert.Equal("CD", Shows(player, team));
        Assert.False(faded.Panel.IsShown());
    });

    [Theory]
    [InlineData("Settings", 1)]
    [InlineData("チュートリアルをスキップ？", 2)]
    [InlineData("Möchtest du das Tutorial wirklich überspringen?", 3)]
    public void Popup_titles_keep_one_size_and_a_long_one_takes_a_second_line(string title, int lines) =>
        Scenario.Engine(player =>
        {
            Stage.Add(Canvas.Create("Page").Holding(Popups.Popup(title, out var popup)));
            player.Step();

            // Equal sizes mean that the title was not shrunk to fit; a long one has to wrap
            // instead.
            Assert.Equal(popup.Title.FontSize, popup.Title.FittedFontSize, 0.01f);
            Assert.Equal(lines, popup.Title.Lines.Count);
        });

    [Fact]
    public void Widgets_follow_the_theme_even_if_it_changed_before_they_were_first_shown() => Scenario.Engine(player =>
    {
        Stage.Add(Canvas.Create("Page").Holding(Popups.Popup("Now", out var shown),
            Popups.Popup("Later", out var hidden).Inactive()));
        var wood = Backgrounds.All[2];
        // The theme changes while the second popup is still inactive, so it can't rely on having
        // been active to receive the change. No frame passes between Open and the check, so its
        // colour must be right at once.
        Theme.Set(wood.color, wood.darkenColor);
        hidden.Open();
        Assert.Equal((wood.color, wood.color), (shown.Surface.Color, hidden.Surface.Color));
    });

    /// <summary>
    /// The two heights vary how the rows fit the view. Own row 15 starts far down the list, 1 lies
    /// near the top, and -1 matches no row.
    /// </summary>
    [Theory]
    [InlineData(400, 15)]
    [InlineData(455, 15)]
    [InlineData(455, 1)]
    [InlineData(455, -1)]
    public void A_list_at_rest_shows_no_row_cut_with_its_own_row_pinned_or_in_sight(float height, int own) =>
        Scenario.Engine(player =>
    {
        var node = RowList.Build(out var list).Sized(600, height);
        Stage.Add(Canvas.Create("Page").Holding(node));
        list.Show([.. Enumerable.Range(0, 20).Select(i => new RectNode($"Row {i}"))], pinnedIndex: own);
        player.Step();

        var viewport = list.Scroll.RectNode.ScreenRect;
        // Rows wholly outside the viewport are ignored. With a viewport from 100 to 400, a row
        // from 380 to 420 counts as cut; the half-unit margin absorbs rounding.
        var cut = list.Scroll.Content.Children.OfType<RectNode>().Select(row => row.ScreenRect)
            .Where(row => row.Overlaps(viewport) && (row.Y < viewport.Y - 0.5f || row.Top > viewport.Top + 0.5f));
        Assert.Empty(cut);
        // Guards the check above, which a viewport too small to hold any row would also pass.
        Assert.True(viewport.Height >= 3 * RowList.RowHeight, "The list still shows the rows that fit.");
    });

    public static TheoryData<string> Gauges => ["ring", "wedge"];

    [Theory, MemberData(nameof(Gauges))]
    public void A_gauge_that_runs_down_allocates_nothing_in_its_frames(string kind) => Scenario.Engine(player =>
    {
        Box gauge;
        if (kind == "ring")
            Stage.Add(Canvas.Create("Seat").Holding(Pictures.Portrait(null, out _).Holding(Pictures.RingGauge(out gauge))));
        else
            Stage.Add(Canvas.Create("Timer").Holding(new RectNode("Wedge").Sized(80)
                .With(gauge = new Box(new(Color.White, BoxStyle.Round)) { FillMethod = FillMethod.Clockwise })));

        // Each frame shows less of the gauge, so each one is drawn.
        int Frames(int count)
        {
            int drawn = 0;
            for (int i = 0; i < count; i++)
            {
                // The fill falls by a hundredth per frame and wraps: frame 130 gives 0.7, frame
                // 199 gives 0.01, frame 200 gives 1. Neighbouring frames therefore always differ.
                gauge.FillAmount = 1 - Time.FrameCount % 100 / 100f;
                player.Step();
                drawn += Renderer.Draw().Length > 0 ? 1 : 0;
            }

            return drawn;
        }

        // Warms up first, so that what is allocated once on first use falls outside the measured
        // windows.
        Frames(5);

        // Tests that run beside this one can make a table or pool that the whole process shares grow once on this
        // thread, whatever the gauge does; garbage of the gauge's own comes in every window.
        var windows = Enumerable.Range(0, 3).Select(_ =>
        {
            // The counter covers this thread alone, so what other threads allocate doesn't enter
            // the difference.
            long before = GC.GetAllocatedBytesForCurrentThread();
            int drawn = Frames(60);
            return (Drawn: drawn, Allocated: GC.GetAllocatedBytesForCurrentThread() - before);
        }).ToArray();
        // Every frame must have drawn something, otherwise a gauge that was never redrawn would
        // pass with zero allocations.
        Assert.All(windows, window => Assert.Equal(60, window.Drawn));
        // The smallest window decides: 0, 4096 and 0 bytes pass as a one-time growth, while 40 in
        // each window fails.
        Assert.Equal(0L, windows.Min(window => window.Allocated));
    });
}
