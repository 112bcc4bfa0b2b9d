/*
 * Checks that the text check reports a name cut short by its room, unless the label was marked
 * beforehand as allowed to be cut.
 */
using Dominoes.Game.Widgets;

namespace Dominoes.Tests.Playtest;

public class TextLintTests
{
    [Theory]
    [InlineData("SundayPlayer", false, "")]
    [InlineData("A name far too long for the room it has been given", false, "is cut short")]
    [InlineData("A name far too long for the room it has been given", true, "")]
    public void A_cut_name_is_reported_unless_it_is_a_sample_of_cutting(string name, bool sample, string problem) =>
        Scenario.Engine(player =>
        {
            // At 160 by 40 the row holds the short name but not the long one.
            Stage.Add(Canvas.Create("Page").Holding(
                new RectNode("Row", Typography.NameText(name, out var label).Stretch()).Sized(160, 40)));
            if (sample)
                TextLint.MayCut(label);
            player.Step();

            var problems = TextLint.Problems(player).ToList();
            // An empty expectation means no problem at all; otherwise there must be exactly one,
            // and it must contain the words.
            Assert.True(problem == "" ? problems.Count == 0 : problems.Single().Contains(problem), string.Join("; ", problems));
        });
}
