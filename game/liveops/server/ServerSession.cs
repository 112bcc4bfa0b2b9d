using System.Text.Json.Nodes;

namespace Dominoes.Game.Live;

/// <summary>The player's identity on the server, the connection made with it, and the points not yet delivered.</summary>
sealed class ServerSession
{
    public const string Country = "EN";

    const int Platform = 0;
    const float FirstWait = 2;
    const string USER_ID_KEY = "liveopsuserid", USER_TOKEN_KEY = "liveopstoken", UNSENT_SCORE_KEY = "liveopsunsent";

    float waitFor = FirstWait;

    /// <summary>The game's key on the server: the third part of the application's identifier.</summary>
    public static string Game => App.Identifier.Split('.')[2].ToLowerInvariant();

    public string USER_ID => Prefs.GetString(USER_ID_KEY);
    public string USER_TOKEN => Prefs.GetString(USER_TOKEN_KEY);
    public bool HasIdentity => Prefs.HasKey(USER_ID_KEY) && Prefs.HasKey(USER_TOKEN_KEY);

    public int UNSENT_SCORE
    {
        get => Prefs.GetInt(UNSENT_SCORE_KEY);
        set => Prefs.SetInt(UNSENT_SCORE_KEY, value);
    }

    /// <summary>A registration or a session start has been answered. Nothing clears it.</summary>
    public bool connected { get; private set; }

    public bool firstConnectionTry { get; private set; }

    /// <summary>A request in the player's name.</summary>
    public ApiRequest Signed(string path) => new ApiRequest(path).With("u", USER_ID).Header("token", USER_TOKEN);

    /// <returns>
    /// False when the server refused or the reply held no identity, which leaves live-ops unconnected until the next launch.
    /// </returns>
    /// <remarks>The points not yet delivered are let go only with the identity they were won under.</remarks>
    public async Task<bool> RegisterUser(Func<(string Name, int Level)> player)
    {
        var (reply, _) = await UntilAnswered("Registration", () => new ApiRequest("/user/register")
            .With("g", Game).With("c", Country).With("p", Platform).With("l", player().Level).With("n", player().Name));
        firstConnectionTry = true;
        if (reply.Text("id") is not { Length: > 0 } id || reply.Text("t") is not { Length: > 0 } token)
            return false;

        Prefs.SetString(USER_ID_KEY, id);
        Prefs.SetString(USER_TOKEN_KEY, token);
        UNSENT_SCORE = 0;
        connected = true;
        return true;
    }

    /// <summary>
    /// Hands the reply over in the same step that opens the connection, so that no read sees one without the other.
    /// </summary>
    /// <returns>How the start ended: <paramref name="apply"/> is called only when it started.</returns>
    public async Task<SessionStart> StartNewSession(Func<(string Name, int Level)> player, Action<JsonNode?> apply)
    {
        int sent = 0;
        var (reply, refused) = await UntilAnswered("Session", () => StoredTournaments.AddTo(Signed("/user/session")
            .With("c", Country).With("s", sent = UNSENT_SCORE).With("l", player().Level).With("n", player().Name)));
        if (refused != 0)
        {
            firstConnectionTry = true;
            return refused == ServerRefusal.Unauthorized ? SessionStart.UnknownPlayer : SessionStart.Refused;
        }

        UNSENT_SCORE -= sent;
        connected = firstConnectionTry = true;
        StoredTournaments.Clear();
        apply(reply);
        return SessionStart.Started;
    }

    /// <summary>
    /// Tries again, each time after twice the wait, until the server answers. A refusal is an answer: asking again
    /// would be refused again, so it is logged and ends the attempts with its status. A success that is no JSON object
    /// of the reply's shape (a sign-in page between the game and the server, say) is no answer.
    /// </summary>
    async Task<(JsonObject? Reply, int RefusedWith)> UntilAnswered(string what, Func<ApiRequest> request)
    {
        while (true)
        {
            var sent = request();
            var reply = await sent.Send();
            var body = reply.IsSuccess ? ServerReplies.Read(sent.Path, reply.Text) as JsonObject : null;
            if (body is not null || reply.IsRefusal())
            {
                waitFor = FirstWait;
                if (body is not null)
                    return (body, 0);
                reply.LogRefusal(what);
                return (null, reply.Status);
            }

            firstConnectionTry = true;
            waitFor *= 2;
            await Wait.Seconds(waitFor);
        }
    }
}

/// <summary>How a session start ended.</summary>
enum SessionStart
{
    Started,

    /// <summary>The server does not know the stored identity (its data was wiped, say): register anew.</summary>
    UnknownPlayer,

    Refused,
}
