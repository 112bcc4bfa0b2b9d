using System.Text.Json.Nodes;
using VornSDK.Analytics;

namespace Dominoes.StandIns;

/// <summary>Notes attribution events in a local file and finds that every player came by themselves. Nothing is sent.</summary>
public sealed class AttributionStandIn : IAdjust
{
    static readonly AdjustAttribution Organic = new(Network: "Organic", TrackerName: "Organic");

    AdjustConfig? config;
    AdjustAttribution? attribution;

    public Journal Journal { get; } = new("standins/attribution.jsonl");

    /// <summary>Answers that the device id is not known yet.</summary>
    public bool WithholdsDeviceId { get; set; }

    /// <summary>Throws when asked to track an event.</summary>
    public bool RefusesEvents { get; set; }

    public string DeviceId => InstallationId.Named("device_id").ToString("N");
    public string AdvertisingId => InstallationId.Named("advertising_id").ToString();

    /// <summary>The tokens of the events tracked in this run. They are secrets, so the file holds only their length.</summary>
    public List<string> TrackedTokens { get; } = [];

    /// <summary>Reports a new attribution, as the service does when it has learnt where the player came from.</summary>
    public void Attribute(AdjustAttribution source) =>
        Wait.NextFrame.Then(() => config?.AttributionChanged(attribution = source));

    public void AddGlobalCallbackParameter(string name, string value) => Journal.Write("global_parameter", name, value);

    public void InitSdk(AdjustConfig config)
    {
        this.config = config;
        attribution = config.DelaysFirstSession ? null : Organic;
        Journal.Write("start", config.Environment, new JsonObject
        {
            [nameof(config.ExternalDeviceId)] = config.ExternalDeviceId,
            [nameof(config.DelaysFirstSession)] = config.DelaysFirstSession,
        });
    }

    public void EndFirstSessionDelay() => Attribute(Organic);

    public void GetAttribution(Action<AdjustAttribution?> answer) => Wait.NextFrame.Then(() => answer(attribution));

    public void GetAdid(Action<string?> answer) => Wait.NextFrame.Then(() => answer(WithholdsDeviceId ? null : DeviceId));

    public void GetGoogleAdId(Action<string?> answer) => Wait.NextFrame.Then(() => answer(AdvertisingId));

    public void TrackAdRevenue(AdjustAdRevenue revenue) => Journal.Write("ad_revenue", revenue.Source, revenue);

    public void TrackEvent(string eventToken)
    {
        if (RefusesEvents)
            throw new InvalidOperationException("The attribution service refused the event.");
        TrackedTokens.Add(eventToken);
        Journal.Write("event", "token", new JsonObject { [nameof(eventToken.Length)] = eventToken.Length });
    }
}
