/*
 * Checks how a label reads markup, fits its box, breaks lines, picks a side and shares sizes. Most
 * tests put one label on a page through Show, then either read its layout properties or look at
 * the drawn pixels through Ink, Coverage and Pixels. Those three redraw before they read, so a
 * changed setting shows in the next measurement. Parts of a text are told apart by pure red and
 * pure green, which is why the colours in the markup matter to the results.
 */
using SkiaSharp;

namespace Dominoes.Tests.Engine.Text;

public class LabelTests
{
    const string Sentence = "You earn coins for every victory in any game";

    /// <summary>
    /// Stray closing tags are dropped, while an unknown tag and a size out of range stay as text. A
    /// sprite leaves no character behind, so the second case shows its three dots alone.
    /// </summary>
    [Theory]
    [InlineData("<b>Win</b> <color=#FFD25A>5</color><size=60%>!</size>", "Win 5!")]
    [InlineData(".<alpha=#00>..<sprite index=0 color=#FFAB47>", "...")]
    [InlineData("</color></size>1 < 2 <i> <size=9999999999%>", "1 < 2 <i> <size=9999999999%>")]
    public void Known_tags_are_read_and_escaped_ones_are_not(string markup, string shown)
    {
        // Stripping undoes escaping exactly, even for a text that already holds tags or the
        // characters "<lt>".
        Assert.Equal(shown, Markup.Strip(markup));
        Assert.Equal(markup + "<lt>", Markup.Strip(Markup.Escape(markup + "<lt>")));
    }

    [Theory]
    [InlineData(Sentence, 150, 70, true, false)]
    [InlineData(Sentence, 340, 30, false, false)]
    [InlineData(Sentence, 120, 30, false, true)]
    [InlineData("Datenschutzeinstellungen", 110, 90, true, false)]
    [InlineData("حان دورك، اسحب 3 قطع من المخزن", 120, 50, true, false)]
    [InlineData("ถึงตาคุณแล้วจั่วโดมิโนหนึ่งตัว", 90, 60, true, false)]
    [InlineData("あなたの番です。牌を引いてください", 100, 90, true, false)]
    public void Long_text_stays_inside_its_box(string text, float width, float height, bool wrap, bool ellipsis) =>
        Scenario.Engine(player =>
        {
            // The boxes are too small for size 30 but large enough for some size from 15 up, so
            // each case has to shrink and still fit. With an ellipsis, the cut text counts as
            // fitting.
            var label = Show(new Label { Text = text, FontSize = 30, Wrap = wrap, Ellipsis = ellipsis }, width, height);
            var ink = Ink(label, pixel => pixel.Red > 128);
            var box = label.RectNode.ScreenRect;

            // Three pixels of grace allow for glyph edges that reach slightly past the box.
            Assert.True(box.Inflated(3).Contains(ink.Min) && box.Inflated(3).Contains(ink.Max), $"{ink} leaves {box}");
            // Guards the other direction: a tiny text would stay inside the box too, so the ink
            // must fill over 60% of its width.
            Assert.True(ink.Width > box.Width * 0.6f, "The text shrank more than it had to.");
            Assert.InRange(label.FittedFontSize, 15, 29);
            Assert.False(label.Overflows);
        });

    [Theory]
    [InlineData(Sentence, 200, 30, false, "")]
    [InlineData(Sentence, 100, 60, true, "")]
    [InlineData("あなたの番です。牌を引いてください", 100, 50, true, "")]
    [InlineData("Player77119 <size=60%>Challenger - Level 22</size>", 150, 30, false, "<size=60%>")]
    public void Text_too_long_for_its_box_keeps_the_smallest_size_and_asks_for_room(
        string text, float width, float height, bool wrap, string smaller) => Scenario.Engine(player =>
    {
        // The last argument serves as a switch: when it is not empty, the text is read as markup.
        var label = Show(new Label { Text = text, RichText = smaller != "", FontSize = 30, Wrap = wrap }, width, height);

        // The floor is half of the font size of 30 when no smallest size is set. It holds for the
        // smaller run as well: 60% of 30 is 18, which may shrink to 15 and no further.
        Assert.Equal(15, label.SmallestFittedFontSize, 0.01f);
        // A long word can be cut to fit the box, and then nothing overflows; either sign tells a
        // caller that the text lacks room.
        Assert.True(label.Overflows || label.BreaksAWord);
        Assert.True(label.PreferredHeight > height || label.BreaksAWord, "Its layout cannot tell how much room it needs.");
    });

    [Theory]
    [InlineData("手牌がいまいち？<color=#00FF00>新しい</color>手牌と交換しよう！", 10)]
    [InlineData("勝ってスターを集めよう。上位の<color=#00FF00>プレイヤー</color>は報酬を獲得！", 16)]
    [InlineData("1分ほどで終わります。<color=#00FF00>ルール</color>は設定からも読めます。", 13)]
    public void Japanese_breaks_between_phrases_not_inside_them(string text, int charactersPerLine) => Scenario.Engine(player =>
    {
        var label = new Label { Text = text, RichText = true, FontSize = 30, MinFontSize = 30, Color = Color.Rgb(0xFF0000) };
        // A full-width character is one em, 30 pixels here, so 10 characters get a box of 310 with
        // 10 to spare. The fixed smallest size keeps the text from shrinking out of the break
        // under test.
        Show(label, charactersPerLine * 30 + 10, 200);
        // The green phrase holds no red, so the second rectangle covers the text around the
        // phrase.
        var (phrase, all) = (Ink(label, pixel => pixel.Green > 200), Ink(label, pixel => pixel.Red > 200));

        Assert.True(all.Height > 60, "The text should take more than one line.");
        // A phrase split over two lines would be about as tall as the whole text. The lower bound
        // of 1 fails when no green was drawn, since empty ink has no height.
        Assert.InRange(phrase.Height, 1, all.Height * 0.6f);
    });

    // Arabic and Hebrew vowel marks stack past the line and ask for room; Thai marks fit inside the line its face sets.
    [Theory]
    [InlineData("واجه خصمًا واحدًا", 1.45f)]
    [InlineData("שָׁלוֹם לְכֻלָּם", 1.45f)]
    [InlineData("واجه خصما واحدا", 1.25f)]
    [InlineData("ถึงตาคุณแล้ว", 1.25f)]
    public void A_text_with_vowel_marks_asks_for_room_to_keep_them_clear_of_its_neighbours(string text, float ems) =>
        Scenario.Engine(player =>
        {
            // At size 40 the marked texts ask for 1.45 × 40 = 58 pixels and the others for 50,
            // although the box is 40 high in both cases.
            var label = Show(new Label { Text = text, FontSize = 40 }, 600, 40);
            player.Step();
            Assert.Equal(ems * 40, label.PreferredHeight, 1f);
        });

    // The fathatan of "أيضًا" must not sit under the line above, where it would read as a mark of "لن". Without marks
    // the lines keep their pitch.
    [Theory]
    [InlineData("أيضًا قراءة", 2 * 1.45f)]
    [InlineData("أيضا قراءة", 2 * 1.25f)]
    public void Lines_with_vowel_marks_are_set_apart_so_that_the_marks_clear_the_line_above(string second, float ems) =>
        Scenario.Engine(player =>
        {
            var label = Show(new Label
            {
                Text = $"<color=#FF0000>لن يستغرق</color>\n<color=#00FF00>{second}</color>",
                RichText = true,
                FontSize = 40,
                MinFontSize = 40,
                Color = Color.Rgb(0x0000FF),
            }, 600, 200);
            // Each line has a colour of its own, so their inks can be measured apart even where
            // they come close.
            var (above, below) = (Ink(label, pixel => pixel.Red > 200), Ink(label, pixel => pixel.Green > 200));

            Assert.Equal(ems * 40, label.PreferredHeight, 1f);
            // Screen y grows upwards: Y is the bottom edge of the upper line's ink and Top the
            // upper edge of the lower line's. An overlap would make the difference negative.
            Assert.True(above.Y - below.Top >= 3, $"The lines' ink is {above.Y - below.Top} pixels apart.");
        });

    [Fact]
    public void Only_a_rich_label_obeys_tags_and_their_colours_ignore_its_own() => Scenario.Engine(player =>
    {
        var label = Show(new Label { Text = "<color=#00FF00>Go</color>", Color = Color.Rgb(0xFF0000) }, 400, 60);
        // A plain label draws the tag as ordinary characters in its own red, so no green may
        // appear.
        Assert.Equal(default, Ink(label, pixel => pixel.Green > 200));

        label.RichText = true;
        Assert.NotEqual(default, Ink(label, pixel => pixel.Green > 200));
        // The tag's colour replaces the label's red rather than blending with it.
        Assert.Equal(default, Ink(label, pixel => pixel.Red > 200));
    });

    [Theory]
    [InlineData("abc def", false)]
    [InlineData("3 אבנים def", true)]
    public void The_first_letter_decides_where_a_text_begins(string marked, bool onTheRight) => Scenario.Engine(player =>
    {
        // The first three characters become green. In the second case they are "3 א": the digit is
        // no letter, so the Hebrew one decides and the green part starts on the right.
        string text = $"<color=#00FF00>{marked[..3]}</color>{marked[3..]}";
        var label = Show(new Label { Text = text, RichText = true, Align = TextAlign.Natural, Color = Color.Rgb(0xFF0000) },
            400, 60);
        var (first, rest) = (Ink(label, pixel => pixel.Green > 200), Ink(label, pixel => pixel.Red > 200));

        Assert.Equal(onTheRight, first.Center.X > rest.Center.X);
        // Order alone is not enough: Natural alignment must also move the start of the text to
        // that half of the screen.
        Assert.Equal(onTheRight, first.Center.X > Screen.Center.X);
    });

    // A paragraph keeps to the side that its own first letter reads from, on a screen of either direction; a line of
    // one, a name and a centred text follow the screen.
    [Theory]
    [InlineData("en", "Welcome to the team!", TextAlign.Left, true, false, TextAlign.Left)]
    [InlineData("en", "أهلا بكم في الفريق!", TextAlign.Left, true, false, TextAlign.Right)]
    [InlineData("en", "שלום לכולם", TextAlign.Right, true, false, TextAlign.Left)]
    [InlineData("en", "أهلا بكم في الفريق!", TextAlign.Left, false, false, TextAlign.Left)]
    [InlineData("en", "أهلا بكم في الفريق!", TextAlign.Left, true, true, TextAlign.Left)]
    [InlineData("en", "أهلا بكم في الفريق!", TextAlign.Center, true, false, TextAlign.Center)]
    [InlineData("ar", "Welcome to the team!", TextAlign.Left, true, false, TextAlign.Left)]
    [InlineData("ar", "أهلا بكم في الفريق!", TextAlign.Left, true, false, TextAlign.Right)]
    [InlineData("ar", "Welcome to the team!", TextAlign.Left, false, false, TextAlign.Right)]
    [InlineData("ar", "Welcome to the team!", TextAlign.Left, true, true, TextAlign.Right)]
    [InlineData("ar", "12 - 5", TextAlign.Left, true, false, TextAlign.Right)]
    [InlineData("en", "12 - 5", TextAlign.Left, true, false, TextAlign.Left)]
    public void A_paragraph_keeps_to_the_side_its_own_first_letter_reads_from(string language, string text, TextAlign align,
        bool wrap, bool isolated, TextAlign drawn) => Scenario.Play(LaunchOptions.BareEngine with { Language = language }, player =>
    {
        // Left and Right act as the starting and ending side, not as fixed ones. Hebrew set to
        // Right is thus drawn on the left, and a single line set to Left is drawn on the right of
        // an Arabic screen. A text without letters, such as "12 - 5", takes the screen's
        // direction.
        var label = Show(new Label { Text = text, FontSize = 30, Align = align, Wrap = wrap, Isolated = isolated }, 600, 60);
        Assert.Equal(drawn, label.DrawnAlign);
    });

    // The CJK faces are Bold alone: a Black run in them is drawn heavier, and a Bold one as the face draws it. The Thai
    // and Arabic faces are as heavy as the Latin titles already, and are left alone.
    [Theory]
    [InlineData("勝利", true)]
    [InlineData("승리", true)]
    [InlineData("คุณชนะ", false)]
    [InlineData("لقد فزت", false)]
    public void A_black_title_is_drawn_heavier_than_bold_where_the_face_lacks_black(string text, bool heavier) =>
        Scenario.Engine(player =>
        {
            var label = Show(new Label { Text = text, FontSize = 60, Weight = FontWeight.Bold, Color = Color.Rgb(0xFF0000) },
                400, 100);
            // The same label is measured at both weights, so size, text and position cannot
            // account for a difference in ink.
            var (bold, boldWidth) = (Coverage(label), label.PreferredWidth);
            label.Weight = FontWeight.Black;
            var (black, blackWidth) = (Coverage(label), label.PreferredWidth);

            // The comparison binds tighter than the equality: the ink must exceed Bold's by a
            // tenth exactly when the case expects a heavier title.
            Assert.True(heavier == black > bold * 1.1f, $"Black holds {black / bold:P0} of Bold's ink.");
            Assert.InRange(black / bold, 0.99f, heavier ? 1.4f : 1.01f);
            // The added weight must not widen the text, or a change of weight would alter its fit
            // and line breaks.
            Assert.Equal(boldWidth, blackWidth);
        });

    [Fact]
    public void Setting_the_same_text_draws_nothing() => Scenario.Engine(player =>
    {
        var label = Show(new Label { Text = "12" }, 100, 40);
        // Uses up the first drawing of the label, so that the draw at the end reports just what
        // the new text caused.
        Renderer.Draw();

        // Builds a new string object with equal characters, so a check by reference would wrongly
        // take it for a change.
        label.Text = $"{6 * 2}";
        player.Step();
        Assert.True(Renderer.Draw().IsEmpty);
    });

    [Fact]
    public void Labels_of_one_set_share_the_size_of_the_one_that_shrinks_most() => Scenario.Engine(player =>
    {
        var set = new TextSizeGroup();
        var (short1, long1, loose) = (new Label { Text = "Chat", FontSize = 30 }, new Label { Text = "La mia squadra", FontSize = 30 },
            new Label { Text = "Cerca", FontSize = 30 });
        Stage.Add(Canvas.Create("Page").Holding(
            new RectNode("Short").Sized(150, 40).With(short1), new RectNode("Long").Sized(150, 40).With(long1),
            new RectNode("Loose").Sized(150, 40).With(loose)));
        (short1.SizeGroup, long1.SizeGroup) = (set, set);
        // The labels joined the set after they were put on the stage, so the shared size must be
        // worked out by this draw.
        Renderer.Draw();

        Assert.InRange(long1.FittedFontSize, 15, 29);
        // "Chat" would fit at 30 by itself, but takes the size that "La mia squadra" needs. The
        // label outside the set keeps 30 in a box of the same size.
        Assert.Equal(long1.FittedFontSize, short1.FittedFontSize, 0.01f);
        Assert.Equal(30, loose.FittedFontSize, 0.01f);
        Assert.False(short1.Overflows || long1.Overflows);

        // Once the long title is gone, the one left draws at its own size again.
        long1.Text = "Team";
        player.Step();
        Renderer.Draw();
        Assert.Equal(30, short1.FittedFontSize, 0.01f);
    });

    [Theory]
    [InlineData("Bob", 300)]
    [InlineData("محمد بن عبد الله الحسيني", 120)]
    [InlineData("Ann (سامي)", 300)]
    public void A_name_shown_as_an_isolated_run_draws_as_it_would_alone(string name, float width) =>
        Scenario.Engine(player =>
        {
            var label = Show(new Label { Text = name, FontSize = 30, Wrap = false, Ellipsis = true, Align = TextAlign.Left },
                width, 40);
            // The picture is taken before isolation is switched on, and the same label is compared
            // with itself, byte by byte.
            var alone = Pixels(label);
            label.Isolated = true;
            player.Step();
            Assert.Equal(alone, Pixels(label));
        });

    // Sizes once shaped are remembered for later labels and scenes: a label that differs from one measured before in a
    // single setting still gets the size it would get alone, in a launch that remembers nothing yet.
    [Theory]
    [InlineData("text")]
    [InlineData("rich")]
    [InlineData("size")]
    [InlineData("smallest size")]
    [InlineData("weight")]
    [InlineData("width")]
    [InlineData("wrap")]
    [InlineData("ellipsis")]
    public void A_label_like_one_measured_before_gets_its_own_size(string setting)
    {
        // A launch of its own gives the reference size, with no earlier label to borrow from.
        var alone = Scenario.Play(LaunchOptions.BareEngine, _ => Measure(setting, changed: true));
        var afterTheOther = Scenario.Play(LaunchOptions.BareEngine, player =>
        {
            // The unchanged twin is measured first, so a remembered size that ignores the setting
            // would be handed to the changed label.
            Measure(setting, changed: false);
            player.Step();
            return Measure(setting, changed: true);
        });

        Assert.Equal(alone, afterTheOther);
        // Proves that the setting alters the size at all; without a difference, the equality above
        // would hold even for a mixed-up memory.
        Assert.NotEqual(Scenario.Play(LaunchOptions.BareEngine, _ => Measure(setting, changed: false)), alone);

        // Each setting is changed where it makes a difference: a long text wraps in its box, a short one fits on one
        // line when it shrinks, a long word shrinks until it can be cut, and an ellipsis cuts what does not wrap.
        static (float Width, float Height) Measure(string setting, bool changed)
        {
            // True for the one setting under test, and just in the changed run. For "width" the
            // box goes from 160 to 100 while the rest stays equal.
            bool Is(string name) => changed && setting == name;
            var label = Show(new Label
            {
                Text = Is("text") || setting == "wrap" ? "<b>You</b> earn coins"
                    : setting == "smallest size" ? "Datenschutzeinstellungen" : "<b>You</b> earn coins for every victory",
                RichText = !Is("rich"),
                FontSize = Is("size") ? 36 : 30,
                MinFontSize = Is("smallest size") ? 28 : 15,
                Weight = Is("weight") ? FontWeight.Bold : FontWeight.Black,
                Wrap = setting is "wrap" or "ellipsis" ? Is("wrap") : true,
                Ellipsis = Is("ellipsis"),
            }, Is("width") ? 100 : 160, 40);
            return (label.PreferredWidth, label.PreferredHeight);
        }
    }

    /// <summary>
    /// Puts the label on a black page, so that bright pixels near it come from its text. It does
    /// not draw; callers step the player or use a helper that draws.
    /// </summary>
    static Label Show(Label label, float width, float height)
    {
        Stage.Add(Canvas.Create("Page").With(new Box { Color = Color.Black })
            .Holding(new RectNode("Label").Sized(width, height).With(label)));
        return label;
    }

    /// <summary>How much red a label's pixels hold, in whole pixels.</summary>
    static float Coverage(Label label)
    {
        // Partly covered edge pixels count by their share: a red of 51 adds 0.2. This makes small
        // differences in stroke weight measurable.
        Renderer.Draw();
        var area = label.RectNode.ScreenRect.Inflated(60);
        float sum = 0;
        // Screen y counts from the bottom and the surface's rows from the top, so y = 0 is read
        // from row Height - 1.
        for (int y = (int)area.Y; y < area.Top; y++)
        {
            for (int x = (int)area.X; x < area.Right; x++)
                sum += Renderer.Surface.GetPixel(x, Screen.Height - 1 - y).Red / 255f;
        }

        return sum;
    }

    /// <summary>The red of every pixel near a label, row by row.</summary>
    static byte[] Pixels(Label label)
    {
        Renderer.Draw();
        var area = label.RectNode.ScreenRect.Inflated(60);
        List<byte> reds = [];
        for (int y = (int)area.Y; y < area.Top; y++)
        {
            for (int x = (int)area.X; x < area.Right; x++)
                reds.Add(Renderer.Surface.GetPixel(x, Screen.Height - 1 - y).Red);
        }

        return [.. reds];
    }

    /// <summary>The screen rectangle around the matching pixels near a label; empty when there are none.</summary>
    static Rect Ink(Label label, Func<SKColor, bool> matches)
    {
        // Drawing first makes the result reflect settings changed since the last frame.
        Renderer.Draw();
        var area = label.RectNode.ScreenRect.Inflated(60);
        Rect? ink = null;
        for (int y = (int)area.Y; y < area.Top; y++)
        {
            for (int x = (int)area.X; x < area.Right; x++)
            {
                // The first match starts a rectangle of no size at that pixel and later ones
                // stretch it. Matches at x = 10 and x = 14 give a width of 4, not 5.
                if (matches(Renderer.Surface.GetPixel(x, Screen.Height - 1 - y)))
                    ink = ink?.Including(new(x, y)) ?? new(x, y, 0, 0);
            }
        }

        return ink ?? default;
    }
}
