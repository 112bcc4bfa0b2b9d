using static Dominoes.Game.Live.ReplyShapes;

namespace Dominoes.Game.Live;

/// <summary>
/// The kinds of entry in a team's chat, each with the members it cannot do without, alike in the history and in the
/// socket's events.
/// </summary>
static class ChatEntries
{
    /// <summary>
    /// Far beyond anything a member can send, and short enough to lay out at once: a longer text is a server's fault.
    /// </summary>
    const int LongestName = 256, LongestMessage = 4096;

    static readonly ReplyShape Name = Text(LongestName), Said = Text(LongestMessage);
    static readonly ReplyShape Gifts = Number(0, RequestItemBlock.GiftTarget);

    static readonly Member[] Message = [Need("n", Name), Need("m", Said), Need("u", Name)];
    static readonly Member[] ItemRequest = [Need("n", Name), Need("u", Name), Need("r", Gifts), Need("g", Every(Name))];
    static readonly Member[] JoinRequest = [Need("n", Name), Need("a", Name), Need("b", Name)];
    static readonly Member[] NewMember = [Need("n", Name), Need("j", Name)];

    /// <summary>An entry of the history, whose timestamp stands beside it.</summary>
    public static ReplyShape Any { get; } = OneOf(Object(Message), Object(ItemRequest), Object(JoinRequest), Object(NewMember));

    /// <summary>The socket's events that show an entry, or update one, with the entry's timestamp in "t".</summary>
    public static IReadOnlyDictionary<string, ReplyShape> Events { get; } = new Dictionary<string, ReplyShape>
    {
        ["chat"] = Stamped(Message),
        ["item_requested"] = Stamped(ItemRequest),
        ["item_given"] = Stamped(ItemRequest),
        ["join_request"] = Stamped(JoinRequest),
        ["new_member"] = Stamped(NewMember),
    };

    static ReplyShape Stamped(Member[] entry) => Object([.. entry, Need("t", Name)]);
}
