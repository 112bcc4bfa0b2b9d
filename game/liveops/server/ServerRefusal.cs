namespace Dominoes.Game.Live;

/// <summary>
/// A 4xx answer: the server understood the request and will not do it, so asking again the same way changes nothing.
/// Its body says why, as {"error": reason}.
/// </summary>
static class ServerRefusal
{
    public const int Unauthorized = 401;

    /// <summary>A time-out or a rate limit is the server's state, not the request's, and may pass.</summary>
    public static bool IsRefusal(this HttpReply reply) => reply.Status is >= 400 and < 500 and not 408 and not 429;

    public static string Reason(this HttpReply reply) =>
        JsonReading.Parse(reply.Text).Text("error") is { Length: > 0 } reason ? reason : reply.Error ?? $"{reply.Status}";

    public static void LogRefusal(this HttpReply reply, string what) =>
        Log.Warning($"[LiveOps] {what} refused by the server: {reply.Reason()} ({reply.Status})");
}
