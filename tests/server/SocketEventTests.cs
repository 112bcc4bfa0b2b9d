using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dominoes.Server.Chat;
using Dominoes.Server.Live;

namespace Dominoes.Tests.Server;

public sealed class SocketEventTests
{
    /// <summary>
    /// An entry's event, written in one pass, is the bytes that the entry written, read back as a tree with its stamp
    /// put last and the tree spelt again gave: clients parse it as they always did.
    /// </summary>
    [Theory]
    [InlineData((int)EntryKind.Message, "Say \"hi\" to Zoë <3> & 'all' 🎲\u2028\\", new string[0])]
    [InlineData((int)EntryKind.ItemRequest, "", new[] { "p2", "Zoë \"Z\"" })]
    [InlineData((int)EntryKind.ItemRequest, "", new string[0])]
    [InlineData((int)EntryKind.JoinRequest, "", new string[0])]
    [InlineData((int)EntryKind.NewMember, "", new string[0])]
    public void An_entry_s_event_is_spelt_as_its_tree_was(int kind, string message, string[] givers)
    {
        var team = new Team("t1", "Owls <\"é\">", "", 3, 0, true, "boss\u00e9", 4, 10);
        var line = new ChatLine(new ChatEntry(1_767_139_200_123, (EntryKind)kind, "p\u00ef<1>", message), "Ann \"the\" <Zoë>", givers);
        string stamp = $"{line.Entry.Stamp}";

        var text = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(text))
            EntryJson.Write(json, line, team);
        var tree = JsonNode.Parse(text.WrittenSpan)!.AsObject();
        tree["t"] = stamp;

        Assert.Equal(SocketConnection.Spell("chat", tree).Packet,
            SocketConnection.Spell("chat", json => EntryJson.Write(json, line, team, stamp)).Packet);
    }
}
