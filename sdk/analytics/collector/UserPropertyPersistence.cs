using System.Text.Json;
using System.Text.Json.Nodes;

namespace VornSDK.CustomAnalytics;

/// <summary>The file in which user properties outlive a run. It is absent while there are none.</summary>
public static class UserPropertyPersistence
{
    public const string FileName = "vorn_analytics_properties.json";

    const string FilePath = "VornSDK/" + FileName;

    public static JsonObject Load()
    {
        try
        {
            return JsonNode.Parse(DataFolder.ReadText(FilePath) ?? "{}",
                documentOptions: new() { AllowDuplicateProperties = false })
                ?.AsObject() ?? [];
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException || DataFolder.IsDiskFailure(e))
        {
            CollectorLog.Warn("Could not read pending user properties, starting empty: " + e.Message);
            return [];
        }
    }

    public static void Save(JsonObject properties)
    {
        if (properties.Count == 0)
            Delete();
        else
            DataFolder.WriteText(FilePath, Json.Write(properties),
                CollectorLog.WarnsOn("Could not persist pending user properties"));
    }

    /// <summary>Queued like the writes, so that it neither waits for one nor overtakes it.</summary>
    public static void Delete() =>
        DataFolder.ChangeText(FilePath, _ => null, CollectorLog.WarnsOn("Could not clear pending user properties"));
}
