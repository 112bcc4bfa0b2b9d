using static Dominoes.Game.Live.ReplyShapes;

namespace Dominoes.Game.Live;

/// <summary>
/// The kinds of entry in a team's chat, each with the members it cannot do without, alike in the history and in the
/// socket's events.
/// </summary>
static class ChatEntries
{
    static readonly Member[] Message = [Need("n", Text), Need("m", Text), Need("u", Text)];
    static readonly Member[] ItemRequest = [Need("n", Text), Need("u", Text), Need("r", Number), Need("g", Every(Text))];
    static readonly Member[] JoinRequest = [Need("n", Text), Need("a", Text), Need("b", Text)];
    static readonly Member[] NewMember = [Need("n", Text), Need("j", Text)];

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

    static ReplyShape Stamped(Member[] entry) => Object([.. entry, Need("t", Text)]);
}
