namespace VornSDK.Core.Debugging;

/// <summary>Asks the server whether this device may open the debug panel. A yes holds until the process ends.</summary>
public static class DebugAuthChecker
{
    /// <summary>The environment setting that holds the key; the server reads the same one. An empty key denies.</summary>
    public const string ApiKeySetting = "DOMINOES_DEBUG_API_KEY";

    const string Tag = "[VornDebug] ";
    const float ProviderTimeout = 15, IdTimeout = 10, RequestTimeout = 10;

    static bool checking;

    /// <summary>
    /// A desktop has no advertising id of its own; the attribution service puts its provider here once it runs.
    /// </summary>
    public static Action<Component, Action<string?>>? DeviceIdProvider { get; set; } = (_, deliver) =>
        MainThread.Post(() => deliver(null));

    public static bool IsAuthorized { get; private set; }

    /// <summary>While a check runs, further calls are dropped and never answered.</summary>
    public static void CheckAuth(Component mono, Action<bool>? callback)
    {
        if (IsAuthorized)
            callback?.Invoke(true);
        else if (!checking)
            Check(mono, callback).Forget();
    }

    static async Task Check(Component runner, Action<bool>? callback)
    {
        checking = true;
        try
        {
            IsAuthorized = await FindDeviceId(runner) is { } id && await AskServer(id);
        }
        finally
        {
            checking = false;
        }

        callback?.Invoke(IsAuthorized);
    }

    static async Task<string?> FindDeviceId(Component runner)
    {
        await AtMost(ProviderTimeout, () => DeviceIdProvider is not null);
        if (DeviceIdProvider is null)
        {
            Log.Warning(Tag + "No ID provider after timeout — auth denied");
            return null;
        }

        Log.Debug(Tag + "Retrieving device ID...");
        (string? id, bool arrived) = (null, false);
        DeviceIdProvider(runner, answer => (id, arrived) = (AdvertisingId.Clean(answer), true));
        await AtMost(IdTimeout, () => arrived);
        if (id is null)
            Log.Warning(Tag + "Device ID is empty — auth denied");
        else
            Log.Debug(Tag + "Device ID: " + id);
        return id;
    }

    static async Task<bool> AskServer(string id)
    {
        var reply = App.Host.Setting(ApiKeySetting) is not { Length: > 0 } key
            ? new HttpReply(0, "", $"{ApiKeySetting} is not set")
            : await Http.SendAsync(new(ServerAddress.For("/devices/auth/" + Url.Escape(id)))
            {
                Method = HttpMethod.Head,
                Headers = { ["x-api-key"] = key },
                Timeout = RequestTimeout,
                MaxRedirects = 0,
            });
        bool authorized = reply is { IsSuccess: true, Status: 200 };
        Log.Debug(Tag
            + (authorized ? $"Device AUTHORIZED: {id}" : $"Device DENIED: {id} (status: {reply.Status}, error: {reply.Error})"));
        return authorized;
    }

    static Wait AtMost(float seconds, Func<bool> condition)
    {
        float deadline = Time.UnscaledNow + seconds;
        return Wait.Until(() => condition() || Time.UnscaledNow >= deadline);
    }
}
