using Dominoes.Server.Http;
using Dominoes.Server.Live;
using System.Buffers;
using System.Text.Json;

namespace Dominoes.Server.Chat;

/// <summary>What a member reads of their team's chat, newest first.</summary>
/// <remarks>
/// Each entry keeps its part of the reply spelt, so that a history brought up to date from one change spells only the
/// entry that changed, and its reply is the parts written one after another into the response. Joined into one array
/// for each history, a boss's history was made anew after every ask to join, to be read once, and that garbage set off
/// collections that paused every request.
/// </remarks>
sealed class ChatHistory : ISpelt
{
    readonly (ChatLine Line, EntryPart Pair)[] entries;

    /// <summary>How many of the entries are talk, which the history shows at most <see cref="Limits.Rows"/> of.</summary>
    readonly int talk;

    /// <summary>The reply's length once its parts are spelt, and -1 until then.</summary>
    int length = -1;

    /// <param name="changes">The team's count of changes that the lines were read at.</param>
    public ChatHistory(IReadOnlyList<ChatLine> lines, Team team, long changes)
        : this(Spell(lines, team), team, changes)
    {
    }

    ChatHistory((ChatLine Line, EntryPart Pair)[] entries, Team team, long changes)
    {
        (this.entries, Team, Changes) = (entries, team, changes);
        LapsesAt = long.MaxValue;
        foreach (var (line, _) in entries)
        {
            talk += IsTalk(line) ? 1 : 0;
            LapsesAt = Math.Min(LapsesAt, Lapse(line));
        }
    }

    /// <summary>A history made from another by a change that the caller has already counted.</summary>
    ChatHistory((ChatLine Line, EntryPart Pair)[] entries, Team team, long changes, int talk, long lapsesAt) =>
        (this.entries, Team, Changes, this.talk, LapsesAt) = (entries, team, changes, talk, lapsesAt);

    public Team Team { get; }

    /// <summary>The team's count of changes that the history stands for.</summary>
    public long Changes { get; }

    /// <summary>When the first of its item requests lapses, in Unix milliseconds.</summary>
    public long LapsesAt { get; }

    /// <summary>
    /// The reply, as every reader of the same history gets it: an array of pairs of an entry's JSON text and its
    /// timestamp. Its parts are spelt by the first reader who wants them.
    /// </summary>
    public ISpelt Reply => this;

    /// <summary>The reply's length in bytes; the first to ask spells whatever part is not yet spelt.</summary>
    public int Length
    {
        get
        {
            if (Volatile.Read(ref length) is >= 0 and var known)
                return known;
            int sum = 2 + Math.Max(0, entries.Length - 1);
            foreach (var (_, pair) in entries)
                sum += pair.Bytes.Length;
            Volatile.Write(ref length, sum);
            return sum;
        }
    }

    public void CopyTo(IBufferWriter<byte> writer)
    {
        writer.Write("["u8);
        for (int i = 0; i < entries.Length; i++)
        {
            if (i > 0)
                writer.Write(","u8);
            writer.Write(entries[i].Pair.Bytes);
        }
        writer.Write("]"u8);
    }

    /// <summary>An entry's part of the reply, which every history of the team that shows it shares.</summary>
    public static byte[] Spelt(ChatLine line, Team team) => Spell([line], team)[0].Pair.Bytes;

    /// <summary>The history once a new entry is stored, the newest: the oldest talk past the rows shown drops out.</summary>
    /// <param name="spell">The entry's part of the reply for a team, spelt as <see cref="Spelt"/> gives it.</param>
    public ChatHistory Added(ChatLine line, Func<Team, EntryPart> spell, bool boss, long changes)
    {
        if (!boss && line.Entry.Kind == EntryKind.JoinRequest)
            return new(entries, Team, changes, talk, LapsesAt);
        var pair = spell(Team);
        int dropped = -1;
        if (IsTalk(line) && talk + 1 > Limits.Rows)
        {
            dropped = entries.Length - 1;
            while (!IsTalk(entries[dropped].Line))
                dropped--;
        }
        var next = new (ChatLine Line, EntryPart Pair)[entries.Length + (dropped < 0 ? 1 : 0)];
        next[0] = (line, pair);
        if (dropped < 0)
            entries.CopyTo(next, 1);
        else
        {
            Array.Copy(entries, 0, next, 1, dropped);
            Array.Copy(entries, dropped + 1, next, dropped + 1, entries.Length - dropped - 1);
        }
        int shown = talk + (IsTalk(line) ? 1 : 0) - (dropped < 0 ? 0 : 1);
        // What drops out is talk, which never lapses.
        return new(next, Team, changes, shown, Math.Min(LapsesAt, Lapse(line)));
    }

    /// <summary>The history once these requests are closed; those it does not show change nothing in it.</summary>
    /// <remarks>
    /// Most often it shows none of them (the members' history never shows a join request), and then its entries are
    /// shared as they are instead of copied. Each is found by its stamp, not looked for among all the entries.
    /// </remarks>
    public ChatHistory Closed(long[] stamps, long changes)
    {
        Span<int> found = stamps.Length <= 16 ? stackalloc int[stamps.Length] : new int[stamps.Length];
        int shown = 0;
        foreach (long stamp in stamps)
        {
            if (IndexOfRequest(stamp) is >= 0 and var index)
                found[shown++] = index;
        }
        if (shown == 0)
            return new(entries, Team, changes, talk, LapsesAt);
        found = found[..shown];
        found.Sort();
        var next = new (ChatLine Line, EntryPart Pair)[entries.Length - shown];
        // What drops out is never talk; only an item request that lapses first moves when the history lapses.
        bool lapsesLater = false;
        int from = 0, to = 0;
        foreach (int index in found)
        {
            Array.Copy(entries, from, next, to, index - from);
            (to, from) = (to + index - from, index + 1);
            lapsesLater |= LapsesAt != long.MaxValue && Lapse(entries[index].Line) == LapsesAt;
        }
        Array.Copy(entries, from, next, to, entries.Length - from);
        return lapsesLater ? new(next, Team, changes) : new(next, Team, changes, talk, LapsesAt);
    }

    /// <summary>The history once a member has given to the item request with this stamp.</summary>
    public ChatHistory Given(long stamp, string giver, long changes)
    {
        var next = entries;
        int given = IndexOfRequest(stamp);
        if (given >= 0 && next[given].Line.Entry.Kind == EntryKind.ItemRequest)
        {
            next = ((ChatLine Line, EntryPart Pair)[])entries.Clone();
            var line = next[given].Line with { Givers = [.. next[given].Line.Givers, giver] };
            next[given] = (line, new(line, Team));
        }
        // A gift changes neither the talk nor when a request lapses.
        return new(next, Team, changes, talk, LapsesAt);
    }

    /// <summary>Where the request with this stamp stands among the entries, or -1 when they do not show it.</summary>
    /// <remarks>The entries stand newest first, each stamped after the one before it, as they are read and added.</remarks>
    int IndexOfRequest(long stamp)
    {
        var (low, high) = (0, entries.Length - 1);
        while (low <= high)
        {
            int middle = (low + high) >>> 1;
            long found = entries[middle].Line.Entry.Stamp;
            if (found == stamp)
                return IsTalk(entries[middle].Line) ? -1 : middle;
            if (found > stamp)
                low = middle + 1;
            else
                high = middle - 1;
        }
        return -1;
    }

    static bool IsTalk(ChatLine line) => line.Entry.Kind is EntryKind.Message or EntryKind.NewMember;

    /// <summary>When the entry lapses from the history, in Unix milliseconds: only an item request ever does.</summary>
    static long Lapse(ChatLine line) =>
        line.Entry.Kind == EntryKind.ItemRequest ? line.Entry.Stamp + (long)Limits.RequestLifetime.TotalMilliseconds : long.MaxValue;

    /// <summary>Each entry's JSON text and its timestamp as two strings of the reply's array, without the brackets; written without a tree, since one would cost more than reading the rows did.</summary>
    static (ChatLine Line, EntryPart Pair)[] Spell(IReadOnlyList<ChatLine> lines, Team team)
    {
        var entries = new (ChatLine Line, EntryPart Pair)[lines.Count];
        var whole = new ArrayBufferWriter<byte>();
        var text = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(whole);
        using var entry = new Utf8JsonWriter(text);
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            EntryJson.Write(entry, line, team);
            entry.Flush();
            json.WriteStartArray();
            json.WriteStringValue(text.WrittenSpan);
            json.WriteStringValue($"{line.Entry.Stamp}");
            json.WriteEndArray();
            json.Flush();
            entries[i] = (line, new(whole.WrittenSpan[1..^1].ToArray()));
            text.ResetWrittenCount();
            entry.Reset();
            whole.ResetWrittenCount();
            json.Reset();
        }
        return entries;
    }
}

/// <summary>
/// An entry's part of a history's reply: its JSON text and its timestamp as two strings of the reply's array, without the
/// brackets. One made by a write is spelt by the first reader who joins a reply that shows it, not by the writer, and
/// then shared by every history and reader of it.
/// </summary>
sealed class EntryPart
{
    readonly ChatLine? line;
    readonly Team? team;
    byte[]? bytes;

    public EntryPart(byte[] bytes) => this.bytes = bytes;

    /// <summary>To be spelt for the team when it is first wanted.</summary>
    public EntryPart(ChatLine line, Team team) => (this.line, this.team) = (line, team);

    public byte[] Bytes => Volatile.Read(ref bytes) ?? Spell();

    byte[] Spell()
    {
        lock (this)
        {
            if (bytes is null)
                Volatile.Write(ref bytes, ChatHistory.Spelt(line!, team!));
            return bytes;
        }
    }
}

/// <summary>A player reading their team's chat, as one lookup by token finds them.</summary>
/// <param name="Team">Null when the player is in no team, and then <paramref name="Boss"/> is too.</param>
/// <param name="Changes">How many times the team's history had changed, in the reader's snapshot.</param>
sealed record ChatReader(string Id, string? Team, string? Boss, long Changes);
