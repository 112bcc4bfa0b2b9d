namespace Vorn.Core;

/// <summary>An A/B experiment in which this device takes part.</summary>
public sealed class RemoteExperiment
{
    public const string UserPropertyPrefix = "firebase_exp_";

    public string ExperimentId { get; init; } = "";
    public string VariantId { get; init; } = "";

    /// <summary>The analytics event that activates the experiment; empty when it needs none.</summary>
    public string TriggerEvent { get; init; } = "";

    public bool Active { get; init; } = true;

    public string UserPropertyName =>
        (ExperimentId.StartsWith("_exp_", StringComparison.Ordinal) ? "firebase" : UserPropertyPrefix) + ExperimentId;

    public string Describe() => Active ? $"variant {VariantId}" : $"variant {VariantId} · waiting for {TriggerEvent}";

    public bool SameAs(RemoteExperiment? other) =>
        other != null && (ExperimentId, VariantId, Active) == (other.ExperimentId, other.VariantId, other.Active);

    public override string ToString() => $"{ExperimentId} → {Describe()}";
}
