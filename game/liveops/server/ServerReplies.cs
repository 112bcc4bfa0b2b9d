using System.Text.Json.Nodes;
using static Dominoes.Game.Live.ReplyShapes;

namespace Dominoes.Game.Live;

/// <summary>
/// The shape of each reply that the game reads. A reply of another shape is not the server's own answer (a network's
/// page, a server gone wrong) and counts as a failed request; in a list, a damaged entry alone is left out.
/// </summary>
static class ServerReplies
{
    /// <summary>A player's or a team's standing in a tournament, or a member's share of the team's points.</summary>
    static readonly ReplyShape Standings = RecordsOf(Need("n", Text), Need("s", Number), May("t", Text), May("f", Number));

    /// <summary>A running tournament has an end, a finished one its standings. An end that is no number hides the icon.</summary>
    static readonly ReplyShape Tournament = Both(
        Object(Need("id", Id), Need("type", Text), May("end", Text), May("groupid", Text), May("rank", Text),
            May("data", Standings)),
        item => item.Has("end") || item.Has("data"));

    static readonly ReplyShape Sync = Object(May("tmt", ListOf(Tournament)));

    static readonly Dictionary<string, ReplyShape> Shapes = new()
    {
        ["/user/session"] = Both(Sync, Object(Need("st", Integer), May("tid", Id), May("tn", Text), May("tf", Number))),
        ["/sync"] = Sync,
        ["/tournament/get"] = Standings,
        ["/tournament/team/get"] = Standings,
        ["/leaderboard/user"] = PairsOf(FieldsOf(5), Number),
        ["/leaderboard/team"] = PairsOf(FieldsOf(3), Number),
        ["/team/list"] = RecordsOf(Need("n", Text), May("c", Text), May("f", Number)),
        ["/team/search"] = ListOf(Object(Need("id", Id), Need("name", Text), May("flag", Number))),
        ["/team/details"] = Object(
            Need("n", Text), Need("d", Text), Need("f", Number), Need("ml", Number), Need("o", Number), Need("b", Text),
            Need("l", Number), May("m", RecordsOf(Need("n", Text), May("l", Number)))),
        ["/team/create"] = Object(Need("id", Id), May("n", Text)),
        ["/team/join"] = Object(May("n", Text), May("f", Number)),
        ["/chat/fetch"] = PairsOf(Holding(ChatEntries.Any), String),
    };

    /// <summary>
    /// The reply of a path as the game reads it: null for text that is not JSON and for a reply of another shape,
    /// which is logged. The replies that the game does not read count whatever JSON they hold.
    /// </summary>
    public static JsonNode? Read(string path, string? text)
    {
        var reply = JsonReading.Parse(text);
        if (reply is null || !Shapes.TryGetValue(path, out var shape) || shape(reply))
            return reply;

        Log.Warning($"[LiveOps] Ignored a reply to {path} that is not of its shape");
        return null;
    }

    /// <summary>A member of a leaderboard: at least so many fields, separated by ":".</summary>
    static ReplyShape FieldsOf(int count) => node => Text(node) && node.Text().Split(':').Length >= count;
}
