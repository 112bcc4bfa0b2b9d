namespace VornSDK.Ads;

/// <summary>The companions that the module builds at its start and that every format needs.</summary>
internal sealed record AdContext(
    AdsConfig Config, AdStrategy Strategy, DynamicBiddingConfig Bidding, AdUnitResolver Units, AdWaterfall Waterfall);
