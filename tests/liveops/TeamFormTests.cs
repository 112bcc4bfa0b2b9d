using Dominoes.Game.Live;

namespace Dominoes.Tests.Live;

public sealed class TeamFormTests
{
    [Fact]
    public void A_team_name_or_description_that_others_may_not_see_is_refused_with_a_reason_before_it_is_sent()
    {
        using var server = new LocalServer();

        Scenario.Play(LiveOpsSteps.Online(server.Url), player =>
        {
            player.DeclineInvitations();
            player.OpenTeams();
            player.Type("Ann");
            player.Click("OK");
            player.Click("Create");
            var creation = player.WaitFor<CreateTeam>();
            (string Name, string Description, string Reason)[] refusals =
            [
                ("\u200B", "Hello", "Enter a team name first."),
                ("\u202EOwls", "Hello", "That name holds hidden characters. Please type it again."),
                ("Owls", "\u3164", "Enter a description first."),
                ("Owls", "Hi \u2067there", "That description holds hidden characters. Please type it again."),
            ];
            foreach (var (name, description, reason) in refusals)
            {
                creation.teamNameInput.Text = name;
                creation.Form.descriptionInput.Text = description;
                player.Click("TeamCreation/create_team");
                player.WaitFor(reason);
                Assert.True(creation.Node.IsActiveInTree);
                player.WaitUntil(() => !player.Sees(reason));
            }

            creation.Form.descriptionInput.Text = "Hello";
            player.Click("TeamCreation/create_team");
            player.WaitFor<Chat>();
            player.Click("My team");
            player.Click(player.WaitFor<MyTeam>().InfoBtn);
            player.Click(player.WaitFor<TeamInfo>().editBtn);
            var editing = player.WaitFor<EditTeam>();
            editing.Form.descriptionInput.Text = "\u202Egoodbye";
            player.Click(editing.SaveBtn);
            player.WaitFor("That description holds hidden characters. Please type it again.");
            Assert.True(editing.Node.IsActiveInTree);

            editing.Form.descriptionInput.Text = "Still friendly";
            player.Click(editing.SaveBtn);
            player.WaitUntil(() => !player.Sees<EditTeam>());
            player.WaitFor("TeamInfo/Still friendly");
        });
    }
}
