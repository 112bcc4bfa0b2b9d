using Dominoes.Game.Live;
using Dominoes.Game.State;

namespace Dominoes.Tests.Live;

/// <summary>A name that others typed is drawn as an isolated run wherever it shows, so it cannot reorder its row.</summary>
public sealed class NamesFromOutsideTests
{
    // Stored before the server refused such names: one reverses what follows it, one reads from the right.
    const string Reversing = "\u202Eabc", Arabic = "سامي";

    [Fact]
    public void Planted_names_are_isolated_on_the_leaderboard_and_in_the_team()
    {
        using var server = new LocalServer();
        var (boss, sami, ann) =
            (server.Register("Boss", level: 30), server.Register("Sami", level: 20), server.Register("Ann", level: 12));
        string team = boss.Found("Owls");
        sami.Join(team);
        ann.Join(team);
        TeamPlayTests.Rename(server, boss, Reversing);
        TeamPlayTests.Rename(server, sami, Arabic);

        Scenario.Play(LiveOpsSteps.As(ann).WithRemoteDefaults([new("ab_2p1_footer", false)]), player =>
        {
            player.DeclineInvitations();
            player.OpenLeaderBoard();
            player.WaitFor("UserBlock");
            AssertDrawnApart(player, Reversing, Arabic);
            player.GoHome();

            player.OpenTeams();
            player.Click("My team");
            player.WaitUntil(() => Naming(player, Reversing).Count > 0);
            AssertDrawnApart(player, Reversing, Arabic);

            // The boss mark that follows the boss's name stays after it, outside the name's run.
            string row = Naming(player, Reversing).Single(label => label.RichText).Lines.Single();
            string run = Bidi.Isolate(Reversing);
            string after = row[(row.IndexOf(run, StringComparison.Ordinal) + run.Length)..];
            Assert.NotEqual("", after.Trim(' ', '\u2069'));
        });
    }

    [Fact]
    public void A_planted_opponent_name_is_isolated_at_the_table() => Scenario.Play(AtTable.Quiet, player =>
    {
        player.SitAt(TablePosition.MidHand);
        AvatarSystem.Instance.LoadOpponent(1, Reversing, loadSavedOpponent: false, saveOpponent: false);
        player.Wait(0.2);

        // The seat's card and the top bar both name the opponent.
        Assert.Equal(2, Naming(player, Reversing).Count);
        AssertDrawnApart(player, Reversing);
    });

    /// <summary>The labels that show the name's letters, whatever direction marks it held or they add.</summary>
    static List<Label> Naming(Player player, string name) =>
        [.. player.FindAll<Label>().Where(label => label.IsActiveAndEnabled && Letters(label.Text).Contains(Letters(name)))];

    static string Letters(string text) =>
        string.Concat(text.Where(c => char.GetUnicodeCategory(c) != System.Globalization.UnicodeCategory.Format));

    /// <summary>Every label that names one of these draws the name inside its own isolated run.</summary>
    static void AssertDrawnApart(Player player, params string[] names)
    {
        foreach (string name in names)
        {
            var naming = Naming(player, name);
            Assert.NotEmpty(naming);
            Assert.All(naming, label => Assert.Contains(Bidi.Isolate(name), string.Concat(label.Lines)));
        }
    }
}
