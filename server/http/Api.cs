using System.Buffers;
using System.IO.Pipelines;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dominoes.Server.Storage;

namespace Dominoes.Server.Http;

/// <summary>Maps live-ops endpoints: each is a GET that runs as one unit of work and answers in JSON.</summary>
sealed class Api(IEndpointRouteBuilder routes, Database database)
{
    /// <summary>The most replies kept at once; past it they are all let go, since a query can be anything.</summary>
    const int MostKept = 512;

    readonly KeptMap<string, KeptReply> kept = new(MostKept, StringComparer.Ordinal);

    /// <summary>
    /// An endpoint that changes nothing, and so runs beside any others, and gives its reply already written, which is
    /// sent whole with its length. <paramref name="kept"/> runs first, outside any snapshot, and gives the reply when
    /// what it keeps answers the call under the file's version, or null; then <paramref name="read"/> runs in a
    /// snapshot. Both are given the version as it stood before that snapshot began, as <see cref="Kept{T}"/> takes it:
    /// what is kept under it holds that state or a later one.
    /// </summary>
    public void Spelt(string path, Func<Call, long, ISpelt?> kept, Func<Call, long, ISpelt> read) =>
        routes.MapGet(path, context =>
        {
            var call = new Call(context.Request);
            long version = database.Version;
            return Replies.Json(context, kept(call, version) ?? database.Read(() => read(call, version)));
        });

    /// <summary>A read of what anybody may see, whose reply depends on its query and the file alone.</summary>
    public void Kept(string path, Func<Call, JsonNode> answer) => Kept(path, answer, (json, body) => body.WriteTo(json));

    /// <summary>
    /// A read whose reply, once written, is kept for the same query until a commit changes a row of a table it was read
    /// from, so that readers who come while nothing they read is written run no statement and spell nothing.
    /// </summary>
    /// <remarks>
    /// The file's version is taken before the snapshot begins: a reply kept under it holds that state or a later one,
    /// and a read that begins after a write was answered finds a later version, so it gets a reply kept from before
    /// only when that write changed none of its tables. Readers of the same query who come while its reply for their
    /// version is being read wait for that one instead of each running the query: a commit that changes its tables
    /// throws the reply away, and all the clients of a busy read used to miss together and read the same rows side by side.
    /// </remarks>
    public void Kept<T>(string path, Func<Call, T> read, Action<Utf8JsonWriter, T> write) =>
        routes.MapGet(path, context =>
        {
            string query = path + context.Request.QueryString.Value;
            long version = database.Version;
            var reply = kept.GetValueOrDefault(query);
            if (reply?.Answers(version, database) != true)
            {
                var fresh = new KeptReply(version, () =>
                {
                    var answer = database.Read(() => read(new Call(context.Request)), out var tables);
                    var text = new ArrayBufferWriter<byte>();
                    using (var json = new Utf8JsonWriter(text))
                        write(json, answer);
                    return (text.WrittenSpan.ToArray(), tables);
                });
                // A reply that another reader has put in meanwhile and that answers this one too stays.
                reply = kept.AddOrUpdate(query, fresh, (_, other) => other.Answers(version, database) ? other : fresh);
            }
            byte[] body;
            try
            {
                body = reply.Body;
            }
            catch
            {
                // A refusal or a failure is not kept: the next reader runs the query again.
                kept.TryRemove(query, reply);
                throw;
            }
            return Replies.Json(context, body);
        });

    /// <summary>A write, whose reply the writer's sender sends as soon as it is committed.</summary>
    public void Write(string path, Func<Call, JsonNode> answer) =>
        Write(path, answer, Replies.Send);

    /// <summary>A write whose reply is always the same, spelt once here rather than on the writer for every write.</summary>
    public void Do(string path, Action<Call> act) => Write(path, call =>
    {
        act(call);
        return Done;
    }, Replies.Send);

    static readonly byte[] Done = Encoding.UTF8.GetBytes(new JsonObject { ["ok"] = true }.ToJsonString());

    void Write<T>(string path, Func<Call, T> answer, Func<HttpContext, T, ValueTask<FlushResult>> send) =>
        routes.MapGet(path, context =>
        {
            var call = new Call(context.Request).Ahead();
            return Replies.Committed(context, database, () => answer(call), send);
        });

    /// <summary>
    /// A write whose reply is known before it runs: the request's own thread reads the call, makes the work and spells
    /// the reply, so that the writer, whom every write waits for, only runs the work, and its sender sends the bytes once committed.
    /// A refusal while the call is read is answered without queueing.
    /// </summary>
    public void Ahead(string path, Func<Call, (Action Work, JsonNode Reply)> prepare) =>
        routes.MapGet(path, context =>
        {
            var (work, reply) = prepare(new Call(context.Request));
            return Replies.Committed(context, database, work, Replies.Spell(reply));
        });

    /// <summary>A reply as of a version of the file, read by the first reader who asks for it and then by every other.</summary>
    /// <param name="read">The reply, with the tables it was read from, or null when it holds only for its version.</param>
    sealed class KeptReply(long version, Func<(byte[] Body, string[]? Tables)> read)
    {
        readonly Lazy<(byte[] Body, string[]? Tables)> made = new(read, LazyThreadSafetyMode.ExecutionAndPublication);

        public byte[] Body => made.Value.Body;

        /// <summary>
        /// Whether the reply answers a reader who found the file at <paramref name="now"/>: it was read at that version
        /// or a later one, or it is read and no commit since its version has changed a row of the tables it was read
        /// from. The writes that come in all day, such as the scores of hands, leave the boards and the teams kept.
        /// </summary>
        public bool Answers(long now, Database database) =>
            version >= now || made.IsValueCreated && made.Value.Tables is { } tables && database.UnchangedSince(tables, version);
    }
}
