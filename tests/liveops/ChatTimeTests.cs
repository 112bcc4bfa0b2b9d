/*
 * Checks that the age on a chat label follows the game's clock with no further message arriving,
 * by waiting in steps and reading the screen.
 */
using System.Globalization;
using Dominoes.Game.Live;
using Dominoes.Game.Widgets;

namespace Dominoes.Tests.Live;

public sealed class ChatTimeTests
{
    [Fact]
    public void A_messages_age_goes_on_counting_while_it_is_in_view() => Scenario.Engine(player =>
    {
        string now = Time.UtcNow.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
        var shown = Typography.Text("", out var label).With(new ChatAge { Label = label, Timestamp = now });
        Stage.Add(Canvas.Create("Chat").Holding(shown));
        player.Wait(0.5);
        Assert.Contains("just now", player.Texts());

        // Waits add up: 0.5 + 2 gives 2.5 seconds, then 62.5 and 722.5, hence "12m ".
        foreach (var (wait, age) in new[] { (2.0, "2s ago"), (60, "1m 2s ago"), (11 * 60, "12m ") })
        {
            player.Wait(wait);
            Assert.Contains(player.Texts(), text => text.StartsWith(age, StringComparison.Ordinal));
        }
    });
}
