using Dominoes.Server.Live;
using System.Buffers;
using System.Text.Json;

namespace Dominoes.Server.Chat;

/// <summary>What a member reads of their team's chat, newest first.</summary>
/// <param name="Changes">The team's count of changes that the lines were read at.</param>
/// <param name="LapsesAt">When the first of its item requests lapses, in Unix milliseconds.</param>
sealed record ChatHistory(List<ChatLine> Lines, Team Team, long Changes, long LapsesAt)
{
    byte[]? reply;

    /// <summary>Writes the reply, spelt once for every reader of the same history.</summary>
    public void Write(Utf8JsonWriter json) => json.WriteRawValue(reply ??= Spell(), skipInputValidation: true);

    /// <summary>Pairs of an entry's JSON text and its timestamp, written without a tree, since one would cost more than reading the rows did.</summary>
    byte[] Spell()
    {
        var whole = new ArrayBufferWriter<byte>();
        var text = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(whole))
        using (var entry = new Utf8JsonWriter(text))
        {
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
        return whole.WrittenSpan.ToArray();
    }
}
