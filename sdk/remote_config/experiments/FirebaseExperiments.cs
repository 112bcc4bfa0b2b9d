/*
 * Turns the remote config service's conditional user properties for one origin into the kit's
 * experiment records. Read times the lookup, logs the outcome and turns an exception into null, so
 * null stands both for no service and for a failed read, while an empty list means no enrolments.
 */
using VornSDK.Core.SaveSystem;

namespace VornSDK.RemoteConfig;

/// <summary>Reads the experiments in which the service has enrolled this device.</summary>
public static class FirebaseExperiments
{
    const string Origin = "frc";

    /// <summary>Null when they cannot be read.</summary>
    public static List<RemoteExperiment>? Read()
    {
        try
        {
            var watch = RealStopwatch.StartNew();
            var experiments = ReadAndroid();
            Log.Debug(experiments == null
                ? $"[RemoteConfig] Firebase experiments unavailable ({watch.ElapsedMs} ms)"
                : $"[RemoteConfig] Firebase experiments read in {watch.ElapsedMs} ms ({experiments.Count})");
            return experiments;
        }
        catch (Exception e)
        {
            Log.Warning($"[RemoteConfig] Could not read the Firebase experiments: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// ToList runs the mapping here, so a failure in it is caught by Read.
    /// </summary>
    static List<RemoteExperiment>? ReadAndroid() =>
        OutsideServices.Get<IFirebaseRemoteConfig>()?.GetConditionalUserProperties(Origin)?.Select(ToExperiment).ToList();

    /// <summary>
    /// Without a trigger event the experiment counts as active, whatever the property's own flag
    /// says.
    /// </summary>
    static RemoteExperiment ToExperiment(ConditionalUserProperty property) => new()
    {
        ExperimentId = property.Name ?? "",
        VariantId = Json.TextOf(property.Value),
        TriggerEvent = property.TriggerEventName ?? "",
        Active = string.IsNullOrEmpty(property.TriggerEventName) || property.Active,
    };
}
