using SkiaSharp;
using Topten.RichTextKit;

namespace Dominoes.Tests.Engine.Text;

/// <summary>
/// A name set apart in a sentence leaves the sentence drawn in its order, whatever the name holds: checked on the
/// characters in the order they are laid out on screen, not on the text handed to the shaper.
/// </summary>
public class IsolatedNameTests
{
    const string Arabic = "سامي", Won = "فاز";

    [Theory]
    // A closing isolate of its own would end the name early and let the override after it reverse the sentence.
    [InlineData("abc\u2069\u202Exyz", "abcxyz wins")]
    // Overrides and embeddings stay out of the name, so it shows as it was typed.
    [InlineData("\u202Eabc", "abc wins")]
    [InlineData("\u202D" + Arabic + "\u202C", "يماس wins")]
    // An isolate it opens and never closes is closed with it, or the sentence would take the name's direction.
    [InlineData(Arabic + "\u2066", "يماس wins")]
    // Line and paragraph breaks are drawn as a space.
    [InlineData("Cle\u2028o", "Cle o wins")]
    [InlineData("Cle\u2029o", "Cle o wins")]
    [InlineData("Cle\r\no", "Cle  o wins")]
    public void A_hostile_name_keeps_the_sentence_around_it_in_order(string name, string drawn) =>
        Scenario.Engine(player => Assert.Equal([drawn], Drawn(player, Bidi.Isolate(name) + " wins")));

    [Fact]
    public void A_right_to_left_sentence_keeps_its_order_around_a_hostile_name() => Scenario.Engine(player =>
        Assert.Equal(["abcxyz " + Reversed(Won)], Drawn(player, Won + " " + Bidi.Isolate("abc\u2069\u202Exyz"))));

    [Fact]
    public void A_sentence_that_holds_an_isolated_name_and_is_isolated_whole_keeps_the_name_apart() =>
        Scenario.Engine(player =>
        {
            // The sentence reads from the left by its own first letter outside the name, not by the Arabic name.
            string sentence = Bidi.Isolate(Arabic) + " joined the team";
            Assert.Equal([Reversed(Arabic) + " joined the team"], Drawn(player, Bidi.Isolate(sentence)));
        });

    // Asking the system's fonts costs a millisecond or so a character, for a face that draws nothing for it either: an
    // isolated name cost 2 to 4 ms to fit, against a twentieth of a millisecond when not isolated.
    [Theory]
    [InlineData(0x2068)] // the isolate that opens a name
    [InlineData(0x2069)] // the isolate that closes it
    [InlineData(0x2066)] // the one that keeps a signed number to the left
    [InlineData(0x2060)] // the word joiner between Japanese phrases
    [InlineData('\n')]
    public void The_invisible_marks_of_a_text_are_not_looked_for_among_the_systems_fonts(int mark) =>
        Scenario.Engine(player =>
        {
            Assert.Equal(["Sami wins"], Drawn(player, Bidi.Isolate("Sami") + " wins"));
            Assert.Null(FontFallback.CharacterMatcher.MatchCharacter(
                "Nunito", 900, 5, SKFontStyleSlant.Upright, [], mark));
        });

    static IReadOnlyList<string> Drawn(Player player, string text)
    {
        var label = new Label { Text = text, FontSize = 30, MinFontSize = 30, Wrap = false };
        Stage.Add(Canvas.Create("Page").Holding(new RectNode("Label").Sized(900, 60).With(label)));
        player.Step();
        return label.DrawnLines;
    }

    static string Reversed(string text) => string.Concat(text.Reverse());
}
