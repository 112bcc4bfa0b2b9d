using Dominoes.Game.Board;
using Dominoes.Game.Match;
using Dominoes.Tests.Board;
using Dominoes.Playtest;

namespace Dominoes.Tests.Match;

public class NextHandCounterTests
{
    /// <summary>
    /// From the last tile's landing until the next hand's cover stands full, the stock counter reads the hand's last
    /// count whenever it is drawn: the old board never shows a fresh boneyard's count,
    /// when the hand is lost to the one opponent or won by the partner in four seats, in either presentation.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void The_stock_counter_keeps_the_hands_last_count_until_the_cover_stands_full(bool partnerWins, bool updated) =>
        Scenario.Play(SlamTests.Look(updated), player =>
        {
            player.AwaitLosingTile(partnerWins ? LastTiles.Partner : LastTiles.Losing);
            var match = player.Match;
            string last = CounterText();
            var seen = new List<string>();
            for (int frame = 0; frame < 60 * 60 && GameManager.Instance == match && !(match.Cover.Node.IsShown() && match.Cover.Group.Alpha >= 1); frame++)
            {
                if (Stage.Find<BoneyardCounter>() is { } counter && counter.Node.IsShown())
                    seen.Add(CounterText());
                foreach (string way in (string[])["SkipRewind", "NextRound"])
                {
                    if (player.Pressables().Exists(node => node.Name == way))
                        player.Click(way);
                }

                player.Step();
            }

            Assert.True(seen.Count > 0 && match.Cover.Group.Alpha >= 1, $"{seen.Count} frames");
            Assert.All(seen, text => Assert.Equal(last, text));
        });

    static string CounterText() =>
        Stage.Find<BoneyardCounter>()!.Node.Subtree().Select(node => node.Get<Label>()).OfType<Label>().First().Text;
}
