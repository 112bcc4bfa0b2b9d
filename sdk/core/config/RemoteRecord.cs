using System.Text.Json;

namespace VornSDK.Core.Config;

/// <summary>Reads the remote values that hold a JSON record.</summary>
public static class RemoteRecord
{
    /// <summary>Null for an empty text, and for a malformed one, of which <paramref name="onMalformed"/> is told.</summary>
    public static T? Parse<T>(string? text, Action<string> onMalformed) where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;

        try
        {
            return Json.Read<T>(text);
        }
        catch (JsonException e)
        {
            onMalformed(e.Message);
            return null;
        }
    }
}
