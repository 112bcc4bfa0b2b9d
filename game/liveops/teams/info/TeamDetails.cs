/*
 * Turns a server reply into a record of one team and builds the rows that list its members. Read
 * sorts the members, so MemberRows can take a member's rank from its place in the list.
 */
using System.Text.Json.Nodes;

namespace Dominoes.Game.Live;

/// <summary>One team as the server describes it, with the player's own name and level as the device knows them.</summary>
/// <param name="Members">Highest level first.</param>
public sealed record TeamDetails(
    string Id, string Name, int Flag, TeamRules Rules, string Boss, string Score, IReadOnlyList<TeamDetails.Member> Members)
{
    const int MostMembers = 50;

    public sealed record Member(string Id, string Name, int Level);

    public bool isTeamFull => Members.Count >= MostMembers;
    public string MembersCount => $"{Members.Count}/{MostMembers}";

    public static TeamDetails Read(string id, JsonNode? reply)
    {
        var manager = LiveOps.Manager;
        var members = reply.Member("m").Records().Select(member => member.Id == manager.GetUserId()
            ? new Member(member.Id, manager.GetUserName(), manager.GetLevel())
            : new Member(member.Id, member.Fields.Text("n"), member.Fields.Int("l")));
        // A reply without "o" counts as an open team; with it, the team is open just when the
        // value is 1.
        var rules = new TeamRules(reply.Text("d"), reply.Int("ml"), !reply.Has("o") || reply.Int("o") == 1);
        // The sort is stable, so members with equal levels keep the order in which they were read.
        return new(id, reply.Text("n"), reply.Int("f"), rules, reply.Text("b"), reply.Text("l"),
            [.. members.OrderByDescending(m => m.Level)]);
    }

    /// <summary>
    /// Ranks start at 1 and are not shared: two members with equal levels get different ones.
    /// </summary>
    internal List<RectNode> MemberRows(string? highlighted) =>
        [.. Members.Select((member, i) =>
            UserBlock.DisplayTeamUser(member.Name, member.Level, member.Id == Boss, i + 1, member.Id == highlighted))];
}
