/*
 * Drives a text field as a player would, with typing, keys, clipboard, mouse and composed input,
 * and checks its text, focus and drawing. Apart from the limit test, which uses a bare TextBuffer,
 * each test runs in an engine scenario and gets its field from Field, which puts it on a page and
 * clicks it so that the keys that follow reach it.
 */
using Dominoes.Game.Widgets;

namespace Dominoes.Tests.Engine.Text;

public class TextInputTests
{
    /// <summary>
    /// The limit counts UTF-16 units but cuts only between whole characters. The emoji takes units
    /// five and six, so a limit of 5 drops it entirely, and an e with a combining accent goes as
    /// one. A limit of 0 means none; that row shows a line break turning into one space and control
    /// characters vanishing.
    /// </summary>
    [Theory]
    [InlineData("abcdefgh", 5, "abcde")]
    [InlineData("abcd😀", 5, "abcd")]
    [InlineData("abcde\u0301", 5, "abcd")]
    [InlineData("a\r\nb\0\u001b", 0, "a b")]
    public void Typing_stops_at_the_limit_between_whole_characters(string typed, int limit, string kept)
    {
        var buffer = new TextBuffer { Limit = limit };
        buffer.Insert(typed);
        Assert.Equal(kept, buffer.Text);
    }

    [Fact]
    public void Keys_and_the_clipboard_edit_the_text() => Scenario.Engine(player =>
    {
        var input = Field(player);
        // The thumb and its skin tone are two code points, yet one Backspace must remove both. The
        // word selection to the left then covers exactly "six".
        player.Type("double six👍🏽");
        player.PressKey(Key.Backspace);
        player.PressKey(Key.Left, shift: true, control: true);
        player.PressKey(Key.X, control: true);
        Assert.Equal(("double ", "six"), (input.Text, player.Shell.Clipboard));

        // Pasting at the start gives "sixdouble " with the caret after "six", so Delete takes the
        // d.
        player.PressKey(Key.Home);
        player.PressKey(Key.V, control: true);
        player.PressKey(Key.Delete);
        Assert.Equal("sixouble ", input.Text);

        player.PressKey(Key.A, control: true);
        player.Type("x");
        Assert.Equal("x", input.Text);
    });

    [Theory]
    [InlineData("select me")]
    [InlineData("שלום עולם")]
    public void Dragging_across_the_text_selects_it(string text) => Scenario.Engine(player =>
    {
        var input = Field(player);
        player.Type(text);
        var box = input.RectNode.ScreenRect;
        // The drag runs from left to right in both rows, so in Hebrew it starts at the end of the
        // text. Copying must still give the text in its reading order.
        player.Drag(new Vector2(box.X + 4, box.Center.Y), new Vector2(box.Right - 4, box.Center.Y));
        player.PressKey(Key.C, control: true);
        Assert.Equal(text, player.Shell.Clipboard);
    });

    [Fact]
    public void A_composition_counts_only_once_it_is_confirmed() => Scenario.Engine(player =>
    {
        var input = Field(player);
        Keyboard.Compose("ni");
        player.PressKey(Key.Enter);
        Renderer.Draw();
        // Enter belongs to the composition, so the field keeps its focus, and Text stays empty.
        // The placeholder is hidden all the same, because the composed letters stand in its place.
        Assert.Equal(("", true, false), (input.Text, input.IsFocused, player.Sees("Name")));

        player.Type("你");
        Assert.Equal("你", input.Text);
    });

    /// <summary>
    /// With one line, Enter submits and what is typed afterwards no longer reaches the text. With
    /// three, Enter breaks the line, Up moves the caret from behind b to behind a, and the "!"
    /// lands there.
    /// </summary>
    [Theory]
    [InlineData(1, "a", 1)]
    [InlineData(3, "a!\nb", 0)]
    public void Enter_submits_or_starts_a_line(int lines, string text, int submissions) => Scenario.Engine(player =>
    {
        var input = Field(player, lines);
        int submitted = 0;
        input.Submitted.Subscribe(_ => submitted++);
        player.Type("a");
        player.PressKey(Key.Enter);
        Renderer.Draw();
        Keyboard.Type("b");
        player.PressKey(Key.Up);
        Keyboard.Type("!");
        player.Step();
        Assert.Equal((text, submissions), (input.Text, submitted));
    });

    [Fact]
    public void A_listener_may_correct_the_text_as_it_is_typed() => Scenario.Engine(player =>
    {
        var input = Field(player);
        // The listener sets Text from within its own change event, and the caret must survive
        // that. The caret stands between a and d, so after the emoji is removed c must follow b; a
        // caret thrown to the end would give "abdc".
        input.ValueChanged.Subscribe(text => input.Text = text.Replace("😀", ""));
        player.Type("ad");
        player.PressKey(Key.Left);
        player.Type("b😀");
        player.Type("c");
        Assert.Equal("abcd", input.Text);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_field_gives_the_keyboard_back(bool byBeingDestroyed) => Scenario.Engine(player =>
    {
        var input = Field(player);
        Assert.NotNull(player.Shell.TextInputArea);
        if (byBeingDestroyed)
            input.Node.Destroy();
        else
            player.Click(new Vector2(10, 10));
        // Both ways of losing the field must clear the keyboard's focus and also the input area
        // the shell was given.
        Assert.Equal((null, null), (Keyboard.Focus, player.Shell.TextInputArea));
    });

    [Theory]
    [InlineData("en", false)]
    [InlineData("ar", true)]
    public void An_empty_field_waits_at_the_side_its_screen_reads_from(string language, bool atTheRight) =>
        Scenario.Play(LaunchOptions.BareEngine with { Language = language }, player =>
        {
            var input = Field(player);
            Renderer.Draw();
            var box = input.View.RectNode.ScreenRect;
            var caret = new List<int>();
            // One row of pixels through the middle of the field is scanned, two pixels beyond each
            // edge, so that a caret right at the side is still found.
            for (int x = (int)box.X - 2; x < box.Right + 2; x++)
            {
                // The surface counts its rows from the top and the screen's coordinates from the
                // bottom, hence the flipped height.
                var pixel = Renderer.Surface.GetPixel(x, Screen.Height - 1 - (int)box.Center.Y);
                if (pixel.Red > 200 && pixel.Green > 150 && pixel.Blue < 120)
                    caret.Add(x);
            }

            Assert.NotEmpty(caret);
            // The caret's pixels lie close together, so their average tells which half of the
            // field it is in.
            Assert.Equal(atTheRight, caret.Average() > box.Center.X);
        });

    static TextInput Field(Player player, int lines = 1)
    {
        Stage.Add(Canvas.Create("Page").Holding(Controls.InputField("Name", out var input, lines: lines)));
        player.Click(input);
        return input;
    }
}
