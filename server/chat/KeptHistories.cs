using Dominoes.Server.Live;
using Dominoes.Server.Storage;

namespace Dominoes.Server.Chat;

/// <summary>
/// The last history of each team, for its boss and for the others, under the team's count of changes. Readers keep
/// what they read; the writer brings a kept history up to date from each change it makes to the chat, so that the
/// readers of the new count find it ready.
/// </summary>
/// <remarks>
/// A change that the writer does not bring (an author's new name, a new boss) still raises the count, so the history
/// kept for the count before it is never taken for the one after. A history made by a write is kept only once that
/// write is committed; until then it is the base for the next change of the same batch alone.
/// </remarks>
sealed class KeptHistories
{
    /// <summary>The most histories kept at once; past it they are all let go, to be read again as they are asked for.</summary>
    const int Most = 256;

    /// <summary>The most teams whose count the writer keeps; past it they are read again as their chats change.</summary>
    const int MostCounts = 10_000;

    readonly Database database;
    readonly TimeProvider clock;

    /// <summary>
    /// Each team's count of changes as the writer's transaction has it, once read, brought along by every change made
    /// through the chat's log, so that a change finds the count without a statement. A change that comes another way (an
    /// author's new name, a new boss) lets the count go, to be read again.
    /// </summary>
    readonly WriterRows<string, long> counts;

    public KeptHistories(Database database, TimeProvider clock, Players players, Teams teams)
    {
        (this.database, this.clock) = (database, clock);
        counts = new(database, MostCounts);
        // A new name counts a change in every team whose chat the player has written in, which is not known here.
        players.Renamed += counts.Clear;
        teams.Updated += counts.Drop;
    }

    readonly KeptMap<(string Team, bool Boss), Kept> kept = new(Most);

    /// <summary>Histories made by the writes of the batch being written, which no reader may see yet. The writer's alone.</summary>
    readonly Dictionary<(string Team, bool Boss), ChatHistory> pending = [];

    public long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// The history kept for this count, or the one read now, which any reader of the same count who comes meanwhile
    /// waits for instead of reading it too. A reader whose snapshot is older than the history kept meanwhile reads its
    /// own and keeps nothing.
    /// </summary>
    public ChatHistory Get(string team, bool boss, long changes, Func<ChatHistory> read)
    {
        var key = (team, boss);
        long now = Now;
        var history = kept.GetValueOrDefault(key);
        if (history is null || history.Changes != changes || history.LapsedBy(now))
        {
            var fresh = new Kept(changes, read);
            history = kept.AddOrUpdate(key, fresh, (_, other) =>
                other.Changes > changes || other.Changes == changes && !other.LapsedBy(now) ? other : fresh);
            if (history.Changes != changes)
                history = fresh;
        }
        try
        {
            return history.History;
        }
        catch
        {
            // A failed read is not kept: the next reader reads it again.
            kept.TryRemove(key, history);
            throw;
        }
    }

    /// <summary>The history kept for this count, if it is whole: read or made, and none of its item requests lapsed.</summary>
    public ChatHistory? Ready(string team, bool boss, long changes) =>
        kept.TryGetValue((team, boss), out var history) && history.Changes == changes && history.Whole(Now) ? history.History : null;

    /// <summary>An entry was just stored, which raised the team's count once.</summary>
    public void Added(string team, ChatLine line)
    {
        // The boss's history and the members' show the entry alike, so they share its part, which the first reader of
        // either spells: the writer only says what it is.
        (Team Team, EntryPart Pair)? spelt = null;
        EntryPart Spell(Team shown)
        {
            if (spelt?.Team != shown)
                spelt = (shown, new EntryPart(line, shown));
            return spelt.Value.Pair;
        }
        Change(team, 1, (history, boss, changes) => history.Added(line, Spell, boss, changes));
    }

    /// <summary>These requests of the team were just closed, each named once, each of which raised its count once.</summary>
    /// <param name="countedAfter">Changes of the same write, counted in the same statement, that the next calls bring.</param>
    public void Closed(string team, long[] stamps, int countedAfter = 0) =>
        Change(team, stamps.Length, (history, _, changes) => history.Closed(stamps, changes), countedAfter);

    /// <summary>A member just gave to the item request with this stamp, which raised the team's count once.</summary>
    public void Given(string team, long stamp, string giver) =>
        Change(team, 1, (history, _, changes) => history.Given(stamp, giver, changes));

    /// <summary>
    /// Runs inside the write, just after the count was raised <paramref name="raised"/> times: the
    /// history of the count before it, if one is kept and whole, is brought to the count after.
    /// </summary>
    /// <param name="countedAfter">
    /// How many more the count in the file was raised by in the same statement, for changes that the next calls bring.
    /// </param>
    void Change(string team, int raised, Func<ChatHistory, bool, long, ChatHistory> change, int countedAfter = 0)
    {
        long now = Now;
        bool wanted = Wanted((team, true), now) || Wanted((team, false), now);
        long changes;
        if (counts.TryGet(team, out long known))
            changes = known + raised;
        else if (wanted)
            changes = (database.Number($"SELECT count FROM chat_changes WHERE team = {team}") ?? 0) - countedAfter;
        else
            return;
        counts.Put(team, changes);
        if (!wanted)
            return;
        for (int each = 0; each < 2; each++)
        {
            var key = (team, each == 0);
            if (Base(key, changes - raised, now) is not { } before)
                continue;
            var after = change(before, key.Item2, changes);
            pending[key] = after;
            database.AfterCommit(committed =>
            {
                if (pending.TryGetValue(key, out var last) && last == after)
                    pending.Remove(key);
                if (committed)
                    Keep(key, after);
            });
        }
    }

    /// <summary>Whether the history has one to bring up to date: made earlier in this batch, or kept whole.</summary>
    bool Wanted((string, bool) key, long now) =>
        pending.ContainsKey(key) || kept.TryGetValue(key, out var history) && history.Whole(now);

    ChatHistory? Base((string, bool) key, long changes, long now)
    {
        if (pending.TryGetValue(key, out var history))
            return history.Changes == changes && now < history.LapsesAt ? history : null;
        return kept.TryGetValue(key, out var kept1) && kept1.Changes == changes && kept1.Whole(now) ? kept1.History : null;
    }

    void Keep((string, bool) key, ChatHistory history)
    {
        var made = new Kept(history);
        kept.AddOrUpdate(key, made, (_, other) => other.Changes > history.Changes ? other : made);
    }

    /// <summary>A team's history under a count of its changes, read by the first reader who asks for it and then by every other.</summary>
    sealed class Kept
    {
        readonly Lazy<ChatHistory> history;

        public Kept(long changes, Func<ChatHistory> read) =>
            (Changes, history) = (changes, new(read, LazyThreadSafetyMode.ExecutionAndPublication));

        /// <summary>Made by a write from the history before it.</summary>
        public Kept(ChatHistory made) => (Changes, history) = (made.Changes, new(made));

        public long Changes { get; }

        public ChatHistory History => history.Value;

        /// <summary>Read, and one of its item requests has lapsed since.</summary>
        public bool LapsedBy(long now) => history.IsValueCreated && now >= history.Value.LapsesAt;

        /// <summary>Read, or made, and nothing in it has lapsed: a write may bring it up to date without waiting for a reader.</summary>
        public bool Whole(long now) => history.IsValueCreated && now < history.Value.LapsesAt;
    }
}
