using Dominoes.Server.Live;
using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Dominoes.Server.Chat;

/// <summary>How a client is told of an entry, alike in the history and in the events of the socket.</summary>
static class EntryJson
{
    public static JsonObject Object(ChatLine line, Team team)
    {
        var text = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(text))
            Write(json, line, team);
        return JsonNode.Parse(text.WrittenSpan)!.AsObject();
    }

    public static void Write(Utf8JsonWriter json, ChatLine line, Team team)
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
        json.WriteEndObject();
    }
}
