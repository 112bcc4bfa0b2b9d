/*
 * Builds the widget trees of the team chat: the panel, and a separate tree for each kind of entry
 * in it. Build hands the panel's inner widgets to a Chat component, while the other builders turn
 * the data of one entry into a node or block for the caller to place. Nothing is kept here between
 * calls: what changes later lives in the attached components, ChatAge for a message's age and
 * RequestItemBlock for a request's progress. The buttons of an entry are wired here to the
 * handlers passed in.
 */
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Controls;
using static Dominoes.Game.Widgets.NameRuns;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Live;

static class ChatLayout
{
    /// <summary>
    /// The cap on what the player can type. ChatEntries refuses incoming messages beyond its own,
    /// larger limit of 4096, so a cap above that would let a player send a text whose echo is
    /// dropped.
    /// </summary>
    const int LongestMessage = 200;
    /// <summary>
    /// BubbleShare is the bubble's weight against the spacer beside it, which keeps a message off
    /// the full width of the row.
    /// </summary>
    const float Radius = 20, BubbleShare = 4;

    public static RectNode Build(out Chat panel)
    {
        var node = Column(10,
            Row(12,
                RowParts.Flag(0, 56).Ref(out Image flag),
                NameText("", out var name, TextStyle.Heading.Sized(26)).Grow(),
                Buttons.Secondary(LiveTexts.Request, out var request, ButtonSize.Small, Icons.Gift)
                    .Named("RequestButton").Wide(160)),
            RowList.Build(out var list, Column(10).Aligned(Anchor.Top).Padded(0, 4)),
            Paragraph(default, out var notice, TextStyle.Caption.In(Palette.Coral)).Named("ChatNotice"),
            Row(10,
                InputField(LiveTexts.MessageHint, out var field, LongestMessage)
                    .Named("MessageField").With(new EmojiRemover()).Grow(),
                Buttons.Primary(default, out var send, new(56, 7, 18, 22, 0), Icons.Send).Named("SendButton").Wide(68)));
        // Made after the tree, because its members take the widgets captured while the tree was
        // built.
        panel = new Chat
        {
            flagImg = flag,
            teamNameText = name,
            List = list,
            Field = field,
            Notice = notice,
            SendBtn = send,
            requestBtn = request,
        };
        return node.Named("ChatPanel").With(panel);
    }

    /// <summary>The player's own messages lie on the right, in ivory.</summary>
    /// <remarks>Every name here is an isolated run, so that what it holds cannot reorder the text around it.</remarks>
    public static RectNode DisplayMessage(string username, string message, string timestamp, bool isMainUser)
    {
        // The ink must suit the background chosen at the end: dark on ivory, white on glass.
        var ink = isMainUser ? Palette.Ink : Color.White;
        var side = isMainUser ? TextAlign.Right : TextAlign.Left;
        // The age is worked out once here, so that the label starts filled; ChatAge then refreshes
        // it from the same timestamp.
        RectNode[] heading =
        [
            NameText(username, out _, TextStyle.Strong.Sized(17).In(isMainUser ? ink : Palette.Gold), side).Grow(),
            Text(ElapsedTime.Since(timestamp), out var time, TextStyle.Small.In(ink.WithAlpha(0.6f)))
                .With(new ChatAge { Label = time, Timestamp = timestamp }),
        ];
        // Reversing the heading for the player's own message puts the age first and the name at
        // the right edge, in line with the text.
        var bubble = Column(0,
                Row(8, isMainUser ? heading.Reverse() : heading),
                Paragraph(message, TextStyle.Body.Sized(20).In(ink), side))
            .Padded(18, 10).Grow(BubbleShare);
        return (isMainUser ? Row(0, Spacer(), bubble.OnIvory()) : Row(0, bubble.OnGlass(Radius, 0.55f), Spacer()))
            .Named("ChatBlock");
    }

    public static RectNode DisplayNewMember(string username) =>
        Row(8,
                Icon(Icons.UserAdd, 24, Palette.Mint),
                NameText(LiveTexts.UserJoined.WithName("username", username), out _, TextStyle.Caption))
            .Named("JoinedTeamBlock").Padded(12, 4);

    /// <summary>
    /// Returns the block, not its node, so that the caller can feed it through SetProgress; the
    /// count stays empty until then.
    /// </summary>
    public static RequestItemBlock DisplayRequest(string username, bool isOwn, Action<IReadOnlyCollection<string>> give)
    {
        // Read once, when the entry is built. With no requestable item, the picture and the item's
        // name are given null.
        var item = LiveOps.requestableItem?.type;
        var node = Row(12,
            Illustration(item?.texture, 64),
            Column(2,
                NameText(username, out _, TextStyle.Strong.Sized(17).In(Palette.Gold)),
                Text(LiveTexts.RequestingItem.With("item", item?.text), TextStyle.Body.Sized(19), TextAlign.Left),
                Row(8, Bar(out var bar).Grow(), Text("", out var count, TextStyle.Caption))).Grow(),
            Buttons.Primary(LiveTexts.Help, out var help, ButtonSize.Small).Wide(112));
        var block = node.Named("RequestItemBlock").Padded(16, 12).OnGlass(Radius, 0.55f)
            .Add(new RequestItemBlock(give) { progressBar = bar, countTxt = count, helpBtn = help });
        // Players cannot answer their own request. SetProgress never shows the button again, so it
        // stays hidden.
        help.Node.Active = !isOwn;
        help.Does(block.Help);
        return block;
    }

    /// <summary>
    /// Help adds this as a child of the request's block, which it covers until it is destroyed.
    /// </summary>
    public static RectNode RequestItemReward(Reward reward) =>
        Row(12,
                Text(LiveTexts.Thanks, TextStyle.Heading.In(Palette.Ink)),
                Illustration(reward.type?.texture, 52),
                Text($"+{reward.amount}", TextStyle.Heading.In(Palette.Ink)))
            .Named("RequestItemReward").Floating().Stretch().OnIvory();

    public static RectNode DisplayJoinRequest(RequestJoinBlock answers, string askerName)
    {
        // The title carries a colour tag, so the name goes in as markup and the paragraph has to
        // be Rich.
        string title = LiveTexts.UserAsks.With("username", $"<color=#077DD6>{NameMarkup(askerName)}</color>").Value;
        var node = Column(10,
            Paragraph(title, TextStyle.Strong.Sized(20).In(Palette.Ink)).Rich(),
            Row(12,
                Buttons.Danger(LiveTexts.Refuse, out var refuse, ButtonSize.Small).Grow(),
                Buttons.Primary(LiveTexts.Accept, out var accept, ButtonSize.Small).Grow()));
        refuse.Does(answers.Refuse);
        accept.Does(answers.Accept);
        return node.Named("RequestJoinBlock").Padded(18, 14).OnIvory();
    }

    /// <summary>
    /// Shared by the player's own messages, the thanks and the join request: a change here alters
    /// all three.
    /// </summary>
    static RectNode OnIvory(this RectNode node) =>
        node.With(new Box(new(Palette.Ivory, Radius) { FillBottom = Palette.IvoryShade }));
}
