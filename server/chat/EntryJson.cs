using Dominoes.Server.Live;
using System.Text.Json;

namespace Dominoes.Server.Chat;

/// <summary>How a client is told of an entry, alike in the history and in the events of the socket.</summary>
static class EntryJson
{
    /// <param name="stamp">Written last, as "t", in an event of the socket; the history gives it beside the entry.</param>
    public static void Write(Utf8JsonWriter json, ChatLine line, Team team, string? stamp = null)
    {
        var entry = line.Entry;
        json.WriteStartObject();
        json.WriteString("n", line.Author);
        switch (entry.Kind)
        {
            case EntryKind.Message:
                json.WriteString("m", entry.Message);
                json.WriteString("u", entry.Player);
                break;
            case EntryKind.JoinRequest:
                json.WriteString("a", entry.Player);
                json.WriteString("b", team.Boss);
                break;
            case EntryKind.NewMember:
                json.WriteString("j", entry.Player);
                break;
            default:
                json.WriteString("u", entry.Player);
                json.WriteNumber("r", line.Givers.Count);
                json.WriteStartArray("g");
                foreach (var giver in line.Givers)
                    json.WriteStringValue(giver);
                json.WriteEndArray();
                break;
        }
        if (stamp is not null)
            json.WriteString("t", stamp);
        json.WriteEndObject();
    }
}
