/*
 * Plays the team chat against two servers at once: LocalServer answers the HTTP calls, while
 * ScriptedSocket, whose address is the ServerUrl, holds the chat connection and sends the frames
 * that a test picks. The tests wait until "login" is heard before they act on that connection,
 * because Send and Drop reach only the clients connected at that moment. Results are then read
 * from both ends: labels and log lines in the game, and events in the socket's Heard queue.
 */
using System.Text.Json.Nodes;
using Dominoes.Game.Live;

namespace Dominoes.Tests.Live;

/// <summary>The team chat against a chat server that answers wrongly, late or not at all.</summary>
public sealed class ChatWireTests
{
    [Fact]
    public void A_login_that_is_never_acknowledged_still_reads_what_was_said_meanwhile_once()
    {
        using var server = new LocalServer();
        var (ann, bob) = (server.Register("Ann"), server.Register("Bob"));
        string team = ann.Found("Owls");
        bob.Join(team);
        // An empty answer replaces the default acknowledgement, so the login is heard but gets no
        // reply.
        using var chat = new ScriptedSocket { Answer = _ => [] };
        int fetches = 0;

        // Passes the request on to the team server unchanged and only counts the fetches; the
        // count is interlocked because requests may be answered on several threads at once.
        HttpResponseMessage Count(HttpRequestMessage request)
        {
            if (request.RequestUri!.AbsolutePath == "/chat/fetch")
                Interlocked.Increment(ref fetches);
            return server.Answer(request);
        }

        Scenario.Play(LiveOpsSteps.As(bob) with { ServerUrl = chat.Url, Answer = Count }, player =>
        {
            player.DeclineInvitations();
            player.OpenTeams();
            player.WaitForOutside(() => chat.HasHeard("login"));
            chat.Drop();
            // This goes to LocalServer and not through the chat socket, so the chat can learn of
            // it only by fetching.
            ann.Say(team, "Said while Bob was away");
            player.WaitForOutside(() => chat.Heard.Count(heard => heard.Name == "login") == 2);

            player.Hear("ChatBlock/Said while Bob was away");
            // A further minute gives a late retry time to show itself, as a third fetch or a
            // second copy of the message.
            player.Wait(60);
            Assert.Equal(2, fetches);
            Assert.Single(player.FindAll<Label>(), label => label.Text == "Said while Bob was away");
        });
    }

    [Fact]
    public void Events_of_the_wrong_shape_are_dropped_with_one_line_each_and_the_chat_goes_on()
    {
        using var server = new LocalServer();
        var ann = server.Register("Ann");
        ann.Found("Owls");
        using var chat = new ScriptedSocket();
        string huge = new('m', 100_000);
        // Each entry breaks one thing: a missing, null or wrongly typed payload or field, an
        // oversized text, a number out of range, an unknown event, or a frame that is not a named
        // event or is cut short. An added entry must cost exactly one warning, since the count
        // below is compared with the length of this list.
        string[] wrong =
        [
            """42["chat"]""",
            """42["chat",null]""",
            """42["chat",[{"t":"1","m":"Hi","u":"x","n":"Eve"}]]""",
            """42["chat",{"t":"2","m":"Hi","u":"x"}]""",
            """42["chat",{"t":"3","m":5,"u":"x","n":{}}]""",
            """42["chat",{"t":{},"m":"Hi","u":"x","n":"Eve"}]""",
            $$"""42["chat",{"t":"4","m":"{{huge}}","u":"x","n":"Eve"}]""",
            """42["item_requested",{"t":"5","u":"x","n":"Eve","r":1e308,"g":[]}]""",
            """42["item_requested",{"t":"6","u":"x","n":"Eve","r":-3,"g":[]}]""",
            """42["item_requested",{"t":"7","u":"x","n":"Eve","r":1,"g":[null]}]""",
            """42["item_given",{"t":"7","u":"x","n":"Eve","r":"many","g":[]}]""",
            """42["join_request",{"t":"8","a":"x","n":"Eve","b":["me"]}]""",
            """42["new_member",{"t":"9","j":true,"n":"Eve"}]""",
            """42["surprise",{"t":"10"}]""",
            """42[7,{"t":"11"}]""",
            """42{"chat":{"t":"12"}}""",
            """42["chat",{"t":"13""",
        ];

        Scenario.Play(LiveOpsSteps.As(ann) with { ServerUrl = chat.Url, Answer = server.Answer }, player =>
        {
            player.DeclineInvitations();
            player.OpenTeams();
            player.WaitForOutside(() => chat.HasHeard("login"));
            player.WaitUntil(() => !player.WaitFor<Chat>().List.Loader.Node.Active);
            // The last line before the frames go out; only warnings logged after it are counted,
            // so noise from the launch cannot upset the total.
            var mark = player.Logged.Last();

            foreach (string frame in wrong)
                chat.Send(frame);
            // Frames keep their order on the connection, so once this valid one is on screen the
            // faulty ones before it have already arrived.
            chat.Send("""42["chat",{"t":"14","m":"Still talking","u":"x","n":"Eve"}]""");

            player.Hear("ChatBlock/Still talking");
            var told = player.Logged.SkipWhile(line => line != mark).Where(line => line.Level >= LogLevel.Warning).ToList();
            Assert.All(told, line => Assert.Equal(LogLevel.Warning, line.Level));
            Assert.Equal(wrong.Length, told.Count);
            // Only the valid message added a block after the one for founding the team.
            Assert.Equal(["JoinedTeamBlock", "ChatBlock"], player.Find<Chat>().List.Scroll.Content.Children.Select(block => block.Name));

            player.Say("Me too");
            player.WaitForOutside(() => chat.Heard.Any(heard => heard.Name == "chat"));
            Assert.Equal("""["Me too"]""", chat.Heard.Last(heard => heard.Name == "chat").Payload!.ToJsonString());
        });
    }

    [Fact]
    public void A_message_that_is_refused_here_or_by_the_server_stays_in_the_field_and_a_line_says_why()
    {
        using var server = new LocalServer();
        var ann = server.Register("Ann");
        ann.Found("Owls");
        using var chat = new ScriptedSocket();
        // Only "chat" is refused; the login still gets its acknowledgement.
        chat.Answer = heard => heard.Name == "chat"
            ? ["""42["refused",{"event":"chat","error":"invalid message"}]"""]
            : ScriptedSocket.Acknowledge(heard);

        Scenario.Play(LiveOpsSteps.As(ann) with { ServerUrl = chat.Url, Answer = server.Answer }, player =>
        {
            player.DeclineInvitations();
            player.OpenTeams();
            player.WaitForOutside(() => chat.HasHeard("login"));
            var panel = player.WaitFor<Chat>();

            // U+202E, the right-to-left override, makes the game refuse the text itself: the field
            // keeps it, and the wait below shows that nothing reached the server.
            player.Say("\u202Eevil");
            Assert.Equal(("\u202Eevil", LiveTexts.MessageRefused.Value), (panel.Field.Text, Notice(player)));
            player.Type("!");
            Assert.Null(Notice(player));
            player.Wait(1);
            Assert.False(chat.HasHeard("chat"));

            panel.Field.Text = "";
            player.Say("Hello there");
            // Sending empties the field at once; the refusal that arrives later puts the text
            // back.
            Assert.Equal("", panel.Field.Text);
            player.WaitForOutside(() => Notice(player) is not null);
            Assert.Equal(("Hello there", LiveTexts.MessageNotSent.Value), (panel.Field.Text, Notice(player)));
            Assert.Single(player.Logged, line => line.Level == LogLevel.Warning && line.Message.Contains("refused \"chat\""));
        });

        // Null stands for no notice, but also for more than one, as the pattern matches a list of
        // exactly one.
        static string? Notice(Player player) => player.FindAll("ChatNotice") is [var notice] ? notice.Get<Label>()!.Text : null;
    }
}
