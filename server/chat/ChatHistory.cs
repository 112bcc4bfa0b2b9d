using Dominoes.Server.Live;
using System.Buffers;
using System.Text.Json;

namespace Dominoes.Server.Chat;

/// <summary>What a member reads of their team's chat, newest first.</summary>
sealed record ChatHistory(List<ChatLine> Lines, Team Team)
{
    /// <summary>Pairs of an entry's JSON text and its timestamp, written without a tree, since one would cost more than reading the rows did.</summary>
    public void Write(Utf8JsonWriter json)
    {
        var text = new ArrayBufferWriter<byte>();
        using var entry = new Utf8JsonWriter(text);
        json.WriteStartArray();
        foreach (var line in Lines)
        {
            EntryJson.Write(entry, line, Team);
            entry.Flush();
            json.WriteStringValue(text.WrittenSpan);
            json.WriteStringValue($"{line.Entry.Stamp}");
            text.ResetWrittenCount();
            entry.Reset();
        }
        json.WriteEndArray();
    }
}
