using System.Text.Json.Nodes;
using Dominoes.Game.State;

namespace Dominoes.Game.Live;

/// <summary>A member's side of the chat protocol: it logs in on every connection and hands events to the chat panel.</summary>
sealed class TeamChannel(Chat chat)
{
    public const string SentMessagesKey = "nbTimesSentMessages";

    ChatSocket? socket;
    bool hasOpenedConnection;

    static ILiveOpsManager Manager => LiveOps.Manager;

    public ChatSocket StartSocket()
    {
        if (socket.IsAlive)
            return socket;

        Manager.Team.InitializeSocket();
        (socket, hasOpenedConnection) = (LiveOps.socketIO!, false);
        socket.Opened.Subscribe(chat, OnConnectionOpen);
        foreach (var name in (string[])["chat", "item_requested", "join_request", "new_member"])
            Handle(name, chat.Receive);
        Handle("item_given", chat.UpdateItemRequest);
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

    /// <summary>Nothing shows until the server echoes the message.</summary>
    public void SendChatMessage(string msg)
    {
        StartSocket().Emit("chat", new JsonArray(msg));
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

    /// <summary>An event of another shape than its entry's is ignored.</summary>
    void Handle(string name, Action<JsonNode?> handler) => socket?.On(name, chat, payload =>
    {
        if (ChatEntries.Events[name](payload))
            handler(payload);
    });

    /// <summary>
    /// What was said while the line was down is fetched only once the server has the login: fetched earlier, a message
    /// stored between the fetch and the login would be in neither the history nor the live events.
    /// </summary>
    void OnConnectionOpen()
    {
        bool catchUp = hasOpenedConnection || chat.List.Loader.ShowsError;
        socket?.Emit("login",
            new JsonObject { ["u"] = Manager.GetUserId(), ["k"] = Manager.GetToken(), ["t"] = Manager.Team.TEAM_ID },
            catchUp ? chat.CatchUp : null);
        hasOpenedConnection = true;
    }
}
