/*
 * Types names into the popup that opens with the teams screen and checks that bad ones keep it
 * open with a reason, while a good one closes it.
 */
using Dominoes.Game.Live;

namespace Dominoes.Tests.Live;

public sealed class PickNameTests
{
    [Fact]
    public void A_name_that_others_may_not_see_is_refused_with_a_reason_before_it_is_sent()
    {
        using var server = new LocalServer();

        Scenario.Play(LiveOpsSteps.Online(server.Url), player =>
        {
            player.DeclineInvitations();
            player.OpenTeams();
            var popup = player.WaitFor<PickName>();
            (string Name, string Reason)[] refusals =
            [
                ("\u202EBob", "That name holds hidden characters. Please type it again."),
                ("\u200B", "Enter your name first."),
            ];
            foreach (var (name, reason) in refusals)
            {
                popup.inputField.Text = name;
                player.Click(popup.okBtn);
                player.WaitFor(reason);
                Assert.True(popup.Node.IsActiveInTree);
            }

            popup.inputField.Text = "Bob";
            player.Click(popup.okBtn);
            // A row's fields are split by colons, with the name second.
            player.WaitUntil(() => ((string)server.Read("/leaderboard/user?g=dominoes")[0]!).Split(':')[1] == "Bob");
            player.WaitUntil(() => !player.Sees<PickName>());
        });
    }
}
