using System.Text.Json.Nodes;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Live;

/// <summary>The team's chat: its history, live entries, the message field and the button that requests the team item.</summary>
public sealed class Chat : HubPanel
{
    readonly HashSet<string> receivedTimestamps = [];
    readonly Dictionary<string, RequestItemBlock> requestItemBlocks = [];

    /// <summary>The requests to join that the boss sees, by timestamp, with who asked.</summary>
    readonly Dictionary<string, (string Asker, RectNode Block)> joinRequestBlocks = [];

    /// <summary>Live events that came during a fetch; they belong after the history.</summary>
    readonly List<Action> held = [];

    int fetchNumber;
    bool isLoading;

    /// <summary>The player has an open request, or the history has not said yet whether they have.</summary>
    bool itemRequested = true;

    public Chat() => Channel = new TeamChannel(this);

    public required Image flagImg { get; init; }
    public required Label teamNameText { get; init; }
    public required RowList List { get; init; }
    public required TextInput Field { get; init; }

    /// <summary>Says why the message in the field was not sent, until the player changes it.</summary>
    public required Label Notice { get; init; }
    public required Button SendBtn { get; init; }
    public required PushButton requestBtn { get; init; }

    internal TeamChannel Channel { get; }

    public void Setup()
    {
        (flagImg.Sprite, teamNameText.Text) = (LiveOpsPrefabs.GetFlag(Manager.Team.FLAG_ID), Manager.Team.TEAM_NAME);
        requestBtn.Node.Active = LiveOps.requestableItem is not null;
        itemRequested = true;
        List.ShowLoading();
        Fetch();
    }

    public void SendMessage()
    {
        if (Field.Text.Trim() is not { Length: > 0 } message)
            return;
        // Refused here as the server would refuse it, with a reason that the player can read; the text stays to be mended.
        if (ShownText.Fault(message) is not null)
        {
            Tell(LiveTexts.MessageRefused);
            Field.Focus();
            return;
        }
        Field.Text = "";
        Field.Focus();
        Channel.SendChatMessage(message);
    }

    public void RequestItem()
    {
        itemRequested = true;
        Channel.RequestItem();
        RequestCooldown.Start();
    }

    /// <summary>The server did not take a message: it goes back into an empty field, to be sent again.</summary>
    internal void NotSent(string? message)
    {
        if (message is not null && Field.Text.Length == 0)
            Field.SetTextWithoutNotify(message);
        Tell(LiveTexts.MessageNotSent);
    }

    /// <summary>Fetches what was said while the connection was down, leaving the old entries in view meanwhile.</summary>
    internal void CatchUp()
    {
        if (IsActiveAndEnabled)
            Fetch();
    }

    internal void Receive(JsonNode? entry) => WhenShowing(() => Display(entry, entry.Text("t")));

    internal void UpdateItemRequest(JsonNode? update) => WhenShowing(() =>
    {
        if (!requestItemBlocks.TryGetValue(update.Text("t"), out var block))
            return;
        block.SetProgress(update);
        if (block.IsComplete && update.Text("u") == Manager.GetUserId())
        {
            requestItemBlocks.Remove(update.Text("t"));
            Hub.ShowRequestFullfilled();
        }
    });

    /// <summary>
    /// The boss has answered a request: its block goes, and with an acceptance every other that the new member made, as
    /// the server closes them all. The rest of the chat stays as it is; the new member comes in on the socket.
    /// </summary>
    internal void Answered(string timestamp, string? admitted)
    {
        foreach (var (stamp, (asker, block)) in joinRequestBlocks.ToArray())
        {
            if (stamp != timestamp && asker != admitted)
                continue;
            joinRequestBlocks.Remove(stamp);
            block.Destroy();
        }

        if (!isLoading && List.Scroll.Content.Children.Count == 0)
            List.ShowEmpty(StateArt.Empty, LiveTexts.NoMessages);
    }

    protected override void OnCreated()
    {
        SendBtn.Does(SendMessage);
        requestBtn.Does(RequestItem);
        Listen(Field.Submitted, _ => SendMessage());
        Listen(Field.ValueChanged, _ => Notice.Node.Active = false);
        Notice.Node.Active = false;
    }

    protected override void OnEnabled() => Setup();

    protected override void OnUpdate()
    {
        long wait = RequestCooldown.RemainingSeconds();
        requestBtn.Interactable = wait == 0 && !itemRequested;
        if (wait > 0)
            requestBtn.Label.Text = TournamentIcon.FormatCountdown(wait);
        else if (requestBtn.Label.Localized is null)
            requestBtn.Label.Localized = LiveTexts.Request;
    }

    protected override void OnDestroyed() => Channel.CloseConnection();

    /// <summary>The line takes room from the list, whose newest entries stay in view if they were.</summary>
    void Tell(LocalizedString why)
    {
        bool atEnd = List.Scroll.Offset >= List.Scroll.MaxOffset - 1;
        (Notice.Localized, Notice.Node.Active) = (why, true);
        if (atEnd)
            List.Scroll.ScrollToBottom();
    }

    /// <summary>What happens behind another tab is not lost: the history is fetched again with this one.</summary>
    void WhenShowing(Action show)
    {
        if (!IsActiveAndEnabled)
            return;
        if (isLoading)
        {
            held.Add(show);
            return;
        }

        show();
        List.Scroll.ScrollToBottom();
    }

    void Fetch()
    {
        isLoading = true;
        int number = ++fetchNumber;
        Manager.Team.FetchChat(this, history =>
        {
            if (number != fetchNumber)
                return;
            isLoading = false;
            receivedTimestamps.Clear();
            requestItemBlocks.Clear();
            joinRequestBlocks.Clear();
            if (history is JsonArray pairs)
                DisplayHistory(pairs);
            else
                List.ShowError(Setup);
            held.Clear();
        });
    }

    /// <summary>The history holds pairs of an entry's JSON text and its timestamp, newest first.</summary>
    void DisplayHistory(JsonArray history)
    {
        itemRequested = false;
        List.ShowEmpty(StateArt.Empty, LiveTexts.NoMessages);
        foreach (var pair in history.Count % 2 == 0 ? history.Chunk(2).Reverse() : [])
        {
            if (pair[1] is JsonValue stamp && stamp.TryGetValue(out string? timestamp))
                Display(JsonReading.Parse(pair[0].Text()), timestamp);
        }

        held.ForEach(show => show());
        List.Scroll.ScrollToBottom();
    }

    void Display(JsonNode? entry, string timestamp)
    {
        if (!entry.Has("n") || !receivedTimestamps.Add(timestamp) || BlockOf(entry, timestamp) is not { } block)
            return;
        List.Empty.Hide();
        List.Loader.Hide();
        List.Scroll.Content.AddChild(block);
    }

    /// <summary>Entries are told apart by their keys.</summary>
    RectNode? BlockOf(JsonNode? entry, string timestamp)
    {
        bool isOwn = entry.Text(entry.Has("u") ? "u" : "j") == Manager.GetUserId();
        string name = isOwn ? Manager.GetUserName() : entry.Text("n");
        if (entry.Has("m", "u"))
            return ChatLayout.DisplayMessage(name, entry.Text("m"), timestamp, isOwn);
        if (entry.Has("g", "u", "r"))
            return DisplayRequest(entry, name, timestamp, isOwn);
        if (entry.Has("a", "b") && entry.Text("b") == Manager.GetUserId())
        {
            var block = ChatLayout.DisplayJoinRequest(new RequestJoinBlock(Hub, entry.Text("a"), timestamp), name);
            joinRequestBlocks[timestamp] = (entry.Text("a"), block);
            return block;
        }
        return entry.Has("j") ? ChatLayout.DisplayNewMember(name) : null;
    }

    RectNode DisplayRequest(JsonNode? entry, string name, string timestamp, bool isOwn)
    {
        itemRequested |= isOwn;
        var block = requestItemBlocks[timestamp] =
            ChatLayout.DisplayRequest(name, isOwn, givers => Channel.GiveItem(timestamp, entry.Text("u"), name, givers));
        block.SetProgress(entry);
        return block.RectNode;
    }
}
