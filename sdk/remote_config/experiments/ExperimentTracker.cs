/*
 * Asks FirebaseExperiments for the current list on each Refresh and stores it, then logs it and
 * raises Changed if it differs. The first successful read is announced even when the list is
 * empty.
 */
namespace VornSDK.RemoteConfig;

/// <summary>Keeps the latest list of experiments and tells when it differs from the one before, in whatever order.</summary>
internal sealed class ExperimentTracker
{
    public event Action? Changed;

    public IReadOnlyList<RemoteExperiment> Current { get; private set; } = [];
    public bool WasRead { get; private set; }

    public IReadOnlyList<RemoteExperiment> Refresh()
    {
        // A null read is no answer rather than an empty list, so the last known list stays.
        if (FirebaseExperiments.Read() is not { } read)
            return Current;

        bool same = WasRead && SameExperiments(Current, read);
        (Current, WasRead) = (read, true);
        if (!same)
            Announce();
        return Current;
    }

    static bool SameExperiments(IReadOnlyList<RemoteExperiment> before, List<RemoteExperiment> after) =>
        before.Count == after.Count && before.All(experiment => after.Exists(experiment.SameAs));

    void Announce()
    {
        if (Current.Count == 0)
            ConfigLog.Verbose("No Firebase experiment active on this device");
        foreach (var experiment in Current)
            ConfigLog.Info($"<b>Experiment</b> {experiment} — user property {experiment.UserPropertyName}");

        // A handler's exception is logged here, so Refresh still returns the list and the fetch
        // that called it goes on.
        try
        {
            Changed?.Invoke();
        }
        catch (Exception e)
        {
            ConfigLog.Error($"OnExperimentsChanged handler failed: {e}");
        }
    }
}
