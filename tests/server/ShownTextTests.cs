/*
 * Holds the server's endpoints and the game's ShownText to the same verdict on names, messages,
 * team texts and countries. Each test registers a player, sends good and bad texts over HTTP or as
 * chat events, and compares the status and, for names and countries, the reason given.
 * Registration and session are the exception for names: they accept the request but don't show the
 * bad name.
 */
using System.Text.Json.Nodes;
using Dominoes.Game.Live;
using static System.Net.HttpStatusCode;

namespace Dominoes.Tests.Server;

/// <summary>The server and the game's name popup hold texts that others will see to one rule, written twice.</summary>
public sealed class ShownTextTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each case, so the players of one case are not on another's
    /// server.
    /// </summary>
    readonly LocalServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// An invisible character is no fault in itself: the joiner after the die passes beside visible
    /// text, while a zero-width space or a combining accent on its own is refused.
    /// </summary>
    [Theory]
    [InlineData("Ann", true)]
    [InlineData("محمد", true)]
    [InlineData("Zoë 🎲\u200D", true)]
    [InlineData("\u202Eevil", false)]
    [InlineData("left\u202Aright", false)]
    [InlineData("a\u2068b", false)]
    [InlineData("two\u2028lines", false)]
    [InlineData("two\u2029paragraphs", false)]
    [InlineData("\u200B", false)]
    [InlineData("\u3164\u200B", false)]
    [InlineData("\u0301", false)]
    public void A_name_is_refused_by_the_server_and_the_game_alike_and_with_the_same_reason(string name, bool shown)
    {
        var ann = server.Register("Ann");

        var (status, body) = server.Send(
            HttpMethod.Get, $"/user/name?u={ann.Id}&n={Uri.EscapeDataString(name)}", null, ("token", ann.Token));

        // Both sides are held to the table's verdict, so the two copies of the rule can't pass by
        // being wrong together.
        Assert.Equal(shown, ShownText.Fault(name) is null);
        Assert.Equal(shown ? OK : BadRequest, status);
        if (!shown)
            Assert.Equal($"invalid n: {ShownText.Fault(name)}", (string?)body!["error"]);
    }

    [Fact]
    public void Messages_and_team_texts_follow_the_rule_while_registration_and_session_pass_a_bad_name_over()
    {
        var ann = server.Register("\u202Eevil");
        // The session's name is U+202E alone, percent-encoded.
        ann.Do("/user/session", "c=EN&s=0&l=1&n=%E2%80%AE");
        // Read after both calls, so a bad name kept by either would show in the row's second
        // field.
        string name = ((string)server.Read("/leaderboard/user?g=dominoes")[0]!).Split(':')[1];
        Assert.Matches("^Player[0-9]{5}$", name);

        (string, string)[] rules = [("team_flag", "1"), ("minlvl", "0"), ("opened", "1")];
        Assert.Equal(BadRequest, ann.Try("/team/create", "", [("team_name", "\u2066Owls"), ("team_descr", "Hi"), .. rules]));
        string team = ann.Found("Owls");
        Assert.Equal(["refused"], ann.Emit(team, "chat", new JsonArray("one\u2029two")));
        Assert.Equal(["chat"], ann.Emit(team, "chat", new JsonArray("مرحبا all")));
        // Plain spaces pass as a description, though the zero-width space below does not.
        Assert.Equal(OK, ann.Try("/team/edit", "", [("team_descr", "   "), .. rules]));
        Assert.Equal(BadRequest, ann.Try("/team/edit", "", [("team_descr", "\u200B"), .. rules]));
    }

    /// <summary>
    /// Countries are already percent-encoded, as they go into the path unchanged: the first holds
    /// U+202E, the second U+2028 and the third only U+200B.
    /// </summary>
    [Theory]
    [InlineData("%E2%80%AEEN", "it holds a character that changes the direction of text")]
    [InlineData("E%E2%80%A8N", "it holds a line break")]
    [InlineData("%E2%80%8B", ShownText.NothingVisible)]
    public void A_country_is_held_to_the_rule_wherever_it_is_stored_or_picks_a_list(string country, string reason)
    {
        var ann = server.Register("Ann");
        (string Path, (string, string)[] Headers)[] calls =
        [
            ("/user/register?g=dominoes&c={0}&p=0&l=1&n=Bob", []),
            ($"/user/session?u={ann.Id}&c={{0}}&s=0&l=1&n=Ann", [("token", ann.Token)]),
            ("/team/list?g=dominoes&c={0}", []),
            ("/leaderboard/user?g=dominoes&c={0}", []),
            ("/leaderboard/team?g=dominoes&c={0}", []),
        ];

        Assert.All(calls, call =>
        {
            var (status, body) = server.Send(HttpMethod.Get, string.Format(call.Path, country), null, call.Headers);
            Assert.Equal((BadRequest, $"invalid c: {reason}"), (status, (string?)body!["error"]));
            // The same call with a good country must succeed, which shows that the country alone
            // caused the refusal.
            Assert.Equal(OK, server.Send(HttpMethod.Get, string.Format(call.Path, "EN"), null, call.Headers).Status);
        });
    }
}
