using System.Text.Json.Nodes;

namespace Dominoes.Game.Live;

/// <summary>Reads and syncs: they wait for the first connection and go out one at a time; replies to reads are cached.</summary>
sealed class Downloads(ServerSession session)
{
    readonly Dictionary<CacheType, JsonNode> _CACHE = [];
    bool downloading;

    /// <summary>Counts invalidations, so that a reply which was already on its way is not cached after one.</summary>
    int cacheAge;

    public void Forget(CacheType slot)
    {
        _CACHE.Remove(slot);
        cacheAge++;
    }

    public void ForgetAll()
    {
        _CACHE.Clear();
        cacheAge++;
    }

    /// <param name="request">Built when its turn has come; null when there is nothing left to ask.</param>
    /// <param name="done">Gets null on failure. It is not called once the requester is destroyed or the read cancelled.</param>
    public void Read(
        Func<ApiRequest?> request, CacheType? slot, Entity requester, Action<JsonNode?> done, CancellationToken cancel = default)
    {
        Run().Forget();

        bool IsWanted() => requester.IsAlive && !cancel.IsCancellationRequested;

        async Task<JsonNode?> FetchIfWanted() => IsWanted() ? await Fetch(request(), slot, cancel) : null;

        async Task Run()
        {
            await Wait.Until(() => session.firstConnectionTry);
            var reply = session.connected ? await InTurn(FetchIfWanted) : null;
            if (IsWanted())
                done(reply);
        }
    }

    /// <summary>Runs a download once no other is running. Only the download that took the lock frees it.</summary>
    public async Task<T> InTurn<T>(Func<Task<T>> download)
    {
        while (downloading)
            await Wait.NextFrame;

        downloading = true;
        try
        {
            return await download();
        }
        finally
        {
            downloading = false;
        }
    }

    async Task<JsonNode?> Fetch(ApiRequest? request, CacheType? slot, CancellationToken cancel)
    {
        if (slot is not null && _CACHE.TryGetValue(slot.Value, out var cached))
            return cached;
        if (request is null)
            return null;

        int age = cacheAge;
        var reply = await request.Send(cancel);
        if (reply.IsRefusal())
            reply.LogRefusal(request.Path);
        var body = reply.IsSuccess ? ServerReplies.Read(request.Path, reply.Text) : null;
        if (slot is not null && body is JsonObject or JsonArray && age == cacheAge)
            _CACHE[slot.Value] = body;
        return body;
    }
}
