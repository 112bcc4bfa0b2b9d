using System.Text.Json;

namespace VornSDK.Core;

/// <summary>Reads the remote values that hold a JSON record.</summary>
public static class RemoteRecord
{
    /// <summary>The record under a key; null without the service too.</summary>
    public static T? Read<T>(string key, Action<string> onMalformed) where T : class =>
        Parse<T>(VornServices.GetRemoteConfigUnsafe()?.GetString(key), onMalformed);

    /// <summary>Null for an empty text, and for a malformed one, whose fault is reported.</summary>
    public static T? Parse<T>(string? text, Action<string> onMalformed) where T : class
    {
        try
        {
            return string.IsNullOrWhiteSpace(text) ? null : Json.Read<T>(text);
        }
        catch (JsonException e)
        {
            onMalformed(e.Message);
            return null;
        }
    }
}
