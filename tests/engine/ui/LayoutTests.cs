/*
 * Checks where rows, columns, grids and anchored children end up, in screens read from the left
 * and from the right. Show puts a group on a page and flushes the layout, so sizes are final
 * without a frame; Places then gives the children's rounded rectangles from the group's bottom
 * left. Changes made afterwards need a Step or another Flush before they are measured. The last
 * test checks text alone, without an engine.
 */
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Stacks;

namespace Dominoes.Tests.Engine.UI;

public class LayoutTests
{
    [Fact]
    public void A_row_shares_its_spare_width_and_closes_up_around_hidden_children() => Scenario.Engine(player =>
    {
        // Inside the padding 270 is left; less 50 for the first block and two gaps of 10, 200 is
        // spare. The spacer takes one share, 50, and the growing block three, 150. The floating
        // block takes neither room nor a gap.
        var row = Show(Row(10, Block(50, 20), Spacer(), Block(0, 40).Grow(3).Pivoted(Anchor.TopRight), Block(9, 9).Floating())
            .Padded(15, 5).Wide(300));
        Assert.Equal([new(15, 15, 50, 20), new(75, 25, 50, 0), new(135, 5, 150, 40)], Places(row)[..3]);

        // Hiding the first block also removes one gap: 260 is spare, split into 65 and 195, and
        // the last block starts at 15 + 65 + 10 = 90.
        row.Children[0].Active = false;
        player.Step();
        Assert.Equal(new Rect(90, 5, 195, 40), Places(row)[2]);
    });

    [Fact]
    public void When_room_is_short_texts_give_way_and_pictures_do_not() => Scenario.Engine(player =>
    {
        var row = Show(Row(0, Block(60, 30), Typography.Text("A rather long caption for so small a row")).Sized(200, 30));
        // The picture keeps its 60 and the text is squeezed into the remaining 140.
        Assert.Equal([60, 140], Places(row).Select(place => place.Width));
    });

    [Fact]
    public void A_longer_text_grows_every_group_around_it_in_the_same_frame() => Scenario.Engine(player =>
    {
        var card = Show(Column(0, Row(0, Column(0, Typography.Paragraph("Short", out var label)).Grow()),
            Block(40, 40)).Wide(200));
        // The height of one line is measured from the short text, so the test does not depend on
        // the font's size.
        float line = label.RectNode.Height;

        label.Text = "A sentence long enough to need several lines on this card";
        player.Step();
        // The text's four lines must push up through column, row and card in one step. The equal
        // font sizes show that it wrapped and was not shrunk to fit.
        Assert.Equal(4 * line + 40, card.Height, 0.5f);
        Assert.Equal(label.FontSize, label.FittedFontSize);
        Assert.Equal(new Rect(80, 0, 40, 40), Places(card)[1]);
    });

    /// <summary>
    /// Five cells of 50 by 30 with gaps of 10: three columns give 3 * 50 + 2 * 10 = 170 by two
    /// rows, 70. With neither number set, the width of 125 holds two columns, and the fitter then
    /// closes the grid to 110 by 110.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 170, 70)]
    [InlineData(0, 1, 290, 30)]
    [InlineData(0, 0, 110, 110)]
    public void A_grid_fills_row_by_row(int columns, int rows, float width, float height) => Scenario.Engine(player =>
    {
        var grid = new RectNode("Grid", Enumerable.Range(0, 5).Select(_ => Block(1, 1))).Sized(125)
            .With(new GridLayout { Columns = columns, Rows = rows, CellSize = new(50, 30), Spacing = new(10) },
                new ContentFitter());
        Assert.Equal(new Vector2(width, height), Show(grid).Size);
        Assert.Equal(new Rect(60, height - 30, 50, 30), Places(grid)[1]);
    });

    [Fact]
    public void A_screen_that_reads_from_the_right_mirrors_its_rows_grids_and_sided_texts_but_not_what_keeps_left_to_right() =>
        Scenario.Play(LaunchOptions.BareEngine with { Language = "ar" }, player =>
        {
            var caption = Typography.Text("Caption");
            caption.Require<Label>().Align = TextAlign.Left;
            var row = Show(Row(10, Block(50, 20), Block(30, 20), caption.Wide(100)).Padded(15, 0, 5, 0).Wide(300));
            // The paddings swap sides, so 15 is now at the right. The content is 200 wide and
            // centred in 280, leaving 40 on each side, and the first block starts at 300 - 15 - 40
            // - 50 = 195.
            Assert.Equal([195, 155], Places(row)[..2].Select(place => place.X));
            Assert.Equal(TextAlign.Right, caption.Require<Label>().DrawnAlign);

            var grid = Show(new RectNode("Grid", Block(1, 1), Block(1, 1)).Sized(110, 30)
                .With(new GridLayout { Columns = 2, CellSize = new(50, 30), Spacing = new(10) }));
            Assert.Equal([60, 0], Places(grid).Select(place => place.X));

            grid.KeepsLeftToRight = true;
            // The new direction shows in the positions only after the layout has run again.
            Layout.Flush();
            Assert.Equal([0, 60], Places(grid).Select(place => place.X));
        });

    [Fact]
    public void A_screen_that_reads_from_the_right_mirrors_its_corners_bars_and_sliders() =>
        Scenario.Play(LaunchOptions.BareEngine with { Language = "ar" }, player =>
        {
            var header = Show(new RectNode("Header",
                    Block(80, 40).At(Anchor.TopLeft, 10, -5),
                    new RectNode("Pair", Block(20, 20).At(Anchor.Left, 4)).Sized(60, 40).At(Anchor.TopRight, -10, -5),
                    Block(60, 40).At(Anchor.BottomRight, -10, 5).LeftToRight())
                .Sized(400, 100));
            // The first block keeps its distance of 10 but from the right edge: 400 - 10 - 80 =
            // 310. The last one is marked left to right and stays at 400 - 10 - 60 = 330.
            Assert.Equal([new(310, 55, 80, 40), new(10, 55, 60, 40), new(330, 5, 60, 40)], Places(header));
            // Mirroring reaches nested children too: 60 - 4 - 20 = 36.
            Assert.Equal(new Rect(36, 10, 20, 20), Places((RectNode)header.Children[1])[0]);

            var bar = Show(Controls.Bar(out var progress).Sized(200, 16));
            progress.Value = 0.25f;
            var fill = (RectNode)bar.Children[0].Children[0];
            Assert.True(fill.ScreenRect.X > bar.ScreenRect.Center.X, "The bar fills from the right.");

            var slider = Show(Controls.SliderBar(out var pick).Sized(200, 44));
            // A click 50 from the left of 200 is 150 from the right, where the slider begins,
            // hence 0.75.
            player.Click(slider.ToScreen(new Vector3(slider.Rect.X + 50, 0, 0)));
            Assert.Equal(0.75f, pick.Value, 0.01f);
        });

    /// <summary>
    /// Signed numbers are wrapped in a left-to-right isolate (U+2066 to U+2069). The hyphen in 5-6
    /// joins two digits and is no sign, and text without right-to-left letters stays as it is.
    /// </summary>
    [Theory]
    [InlineData("شاهد: +30", "شاهد: \u2066+30\u2069")]
    [InlineData("النقاط −5 و 5-6", "النقاط \u2066−5\u2069 و 5-6")]
    [InlineData("Watch: +30", "Watch: +30")]
    public void Signed_numbers_in_right_to_left_text_keep_their_sign_in_front(string text, string isolated) =>
        Assert.Equal(System.Text.RegularExpressions.Regex.Unescape(isolated), Bidi.IsolateSignedNumbers(text));

    static RectNode Block(float width, float height) => new RectNode("Block").Sized(width, height);

    static RectNode Show(RectNode group)
    {
        Stage.Add(Canvas.Create("Page").Holding(group));
        Layout.Flush();
        return group;
    }

    /// <summary>The children's rectangles, from the group's bottom left.</summary>
    static Rect[] Places(RectNode group) =>
    [
        .. group.Children.Cast<RectNode>()
            .Select(child => new Rect(Vector2.Round(child.LocalPosition.XY() + child.Rect.Min - group.Rect.Min), child.Size)),
    ];
}
