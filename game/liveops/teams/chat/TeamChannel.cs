using System.Text.Json.Nodes;
using Dominoes.Game.State;

namespace Dominoes.Game.Live;

/// <summary>A member's side of the chat protocol: it logs in on every connection and hands events to the chat panel.</summary>
sealed class TeamChannel(Chat chat)
{
    public const string SentMessagesKey = "nbTimesSentMessages";

    /// <summary>How long a login may go unacknowledged before the chat reads what it missed all the same.</summary>
    const float LoginAnswerSeconds = 10;

    ChatSocket? socket;
    bool hasOpenedConnection;

    /// <summary>Messages sent that the server has neither taken nor refused yet, oldest first.</summary>
    readonly List<string> unconfirmed = [];

    /// <summary>Counts the logins, so that the answer to an older one, or its time running out, changes nothing.</summary>
    int logins;

    static ILiveOpsManager Manager => LiveOps.Manager;

    public ChatSocket StartSocket()
    {
        if (socket.IsAlive)
            return socket;

        Manager.Team.InitializeSocket();
        (socket, hasOpenedConnection) = (LiveOps.socketIO!, false);
        socket.Opened.Subscribe(chat, OnConnectionOpen);
        Handle("chat", ChatEntries.Events["chat"], OnChatReceived);
        foreach (var name in (string[])["item_requested", "join_request", "new_member"])
            Handle(name, ChatEntries.Events[name], chat.Receive);
        Handle("item_given", ChatEntries.Events["item_given"], chat.UpdateItemRequest);
        socket.On("refused", chat, OnRefused);
        if (socket.IsOpen)
            OnConnectionOpen();
        return socket;
    }

    /// <summary>A guest's socket is not this channel's, and stays open.</summary>
    public void CloseConnection()
    {
        if (socket.IsAlive)
            Manager.Team.CloseSocket();
    }

    /// <summary>Nothing shows until the server echoes the message; a message it refuses goes back to the chat.</summary>
    public void SendChatMessage(string msg)
    {
        unconfirmed.Add(msg);
        StartSocket().Emit("chat", new JsonArray(msg), () => unconfirmed.Remove(msg));
        Prefs.SetInt(SentMessagesKey, ++StaticData.nbTimesSentMessages);
        EventManager.SendUserProperties("nb_of_msgs_sent", $"{StaticData.nbTimesSentMessages}");
        EventManager.SendMetaStatusEvent(MetaFeature.Team, MetaStatus.MessageSent, MetaElement.Team);
    }

    public void RequestItem()
    {
        StartSocket().Emit("request_item", null);
        EventManager.SendMetaStatusEvent(MetaFeature.Team, MetaStatus.ItemRequested, MetaElement.Team);
    }

    public void GiveItem(string timestamp, string requester_id, string requester_name, IReadOnlyCollection<string> givers) =>
        StartSocket().Emit("give_item", new JsonObject
        {
            ["t"] = timestamp,
            ["u"] = requester_id,
            ["n"] = requester_name,
            ["g"] = givers.Count > 0 ? new JsonArray([.. givers.Select(id => JsonValue.Create(id))]) : null,
        });

    /// <summary>An event of another shape is dropped, with a line in the log.</summary>
    void Handle(string name, ReplyShape shape, Action<JsonNode?> handler) => socket?.On(name, chat, payload =>
    {
        if (shape(payload))
            handler(payload);
        else
            Log.Warning($"[LiveOps] Dropped a chat event \"{name}\" of another shape: {ChatSocket.Excerpt(payload?.ToJsonString() ?? "null")}");
    });

    void OnChatReceived(JsonNode? message)
    {
        // A server that does not acknowledge has taken the message all the same once it echoes it.
        if (message.Text("u") == Manager.GetUserId())
            unconfirmed.Remove(message.Text("m"));
        chat.Receive(message);
    }

    /// <summary>
    /// The server handles a client's events in order, so a refused message is the oldest it has not taken. The manager
    /// logs every refusal.
    /// </summary>
    void OnRefused(JsonNode? refusal)
    {
        if (refusal.Text("event") != "chat")
            return;
        string? message = unconfirmed.FirstOrDefault();
        if (unconfirmed.Count > 0)
            unconfirmed.RemoveAt(0);
        chat.NotSent(message);
    }

    /// <summary>
    /// What was said while the line was down is fetched only once the server has the login: fetched earlier, a message
    /// stored between the fetch and the login would be in neither the history nor the live events. A server that never
    /// acknowledges (or whose answer is lost) is read from once, after a while; a late answer still reads again.
    /// </summary>
    void OnConnectionOpen()
    {
        bool catchUp = hasOpenedConnection || chat.List.Loader.ShowsError;
        int login = ++logins;
        bool answered = false;
        socket?.Emit("login",
            new JsonObject { ["u"] = Manager.GetUserId(), ["k"] = Manager.GetToken(), ["t"] = Manager.Team.TEAM_ID },
            catchUp ? Answered : null);
        hasOpenedConnection = true;
        if (catchUp)
            chat.RealDelay(LoginAnswerSeconds).Then(() =>
            {
                if (login == logins && !answered)
                    chat.CatchUp();
            });

        void Answered()
        {
            answered = true;
            if (login == logins)
                chat.CatchUp();
        }
    }
}
