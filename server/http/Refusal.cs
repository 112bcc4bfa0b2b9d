/*
 * Builds the exceptions that callers throw to refuse a request; Replies.CatchRefusals answers with
 * their status and message as JSON, while TeamChat.Receive emits the message without the status.
 */
namespace Dominoes.Server.Http;

/// <summary>Ends a request with a 4xx status and undoes whatever it had changed.</summary>
sealed class Refusal(int status, string reason) : Exception(reason)
{
    public int Status => status;

    public static Refusal Invalid(string what) => new(StatusCodes.Status400BadRequest, $"invalid {what}");

    /// <summary>
    /// The client reads both parts: a 301-character chat message that ShownText passes gives
    /// "invalid message: it is longer than 300 characters".
    /// </summary>
    public static Refusal Invalid(string what, string why) => new(StatusCodes.Status400BadRequest, $"invalid {what}: {why}");

    public static Refusal Unauthorized() => new(StatusCodes.Status401Unauthorized, "wrong credentials");

    public static Refusal Forbidden(string reason) => new(StatusCodes.Status403Forbidden, reason);

    public static Refusal NotFound(string what) => new(StatusCodes.Status404NotFound, $"no such {what}");

    public static Refusal Conflict(string reason) => new(StatusCodes.Status409Conflict, reason);
}
