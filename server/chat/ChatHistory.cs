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

    /// <summary>The reply, spelt once for every reader of the same history.</summary>
    public byte[] Reply => reply ??= Spell();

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

/// <summary>A player reading their team's chat, as one lookup by token finds them.</summary>
/// <param name="Team">Null when the player is in no team, and then <paramref name="Boss"/> is too.</param>
/// <param name="Changes">How many times the team's history had changed, in the reader's snapshot.</param>
sealed record ChatReader(string Id, string? Team, string? Boss, long Changes);
