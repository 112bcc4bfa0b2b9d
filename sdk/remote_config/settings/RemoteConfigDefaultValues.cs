/*
 * Holds the shipped keys and defaults in one nested class per value type, each building a new
 * ordered dictionary at every call. AsParameters flattens the four into one list of parameters
 * marked native. RemoteConfigSettings.SyncNativeDefaults compares that list with its own by key
 * alone: it adds the missing keys and removes native ones no longer here, but leaves the value of
 * a key it already holds, so a default changed here does not reach settings that have the key.
 */
namespace VornSDK.RemoteConfig;

/// <summary>The kit's own remote keys, with the values it ships.</summary>
public static class RemoteConfigDefaultValues
{
    public static class Bools
    {
        public const string SHOW_INTERSTITIAL = "show_interstitial";
        public const string SHOW_BANNER = "show_banner";
        public const string BANNER_FIRST_SESSION = "banner_first_session";
        public const string MREC_ON = "mrecOn";
        public const string MREC_ON_FIRST_SESSION = "mrecOnFirstSession";
        public const string INTERSTITIAL_FIRST_SESSION = "interstitial_first_session";
        public const string CAPPING_START_AT_LAUNCH = "capping_start_at_launch";
        public const string CUSTOM_ANALYTICS_ENABLED = "custom_analytics_enabled";
        public const string REWARDED_APP_ENABLED = "rewarded_app_enabled";

        public static OrderedDictionary<string, bool> GetDefaults() => new()
        {
            [SHOW_INTERSTITIAL] = true,
            [SHOW_BANNER] = true,
            [BANNER_FIRST_SESSION] = true,
            [MREC_ON] = false,
            [MREC_ON_FIRST_SESSION] = false,
            [INTERSTITIAL_FIRST_SESSION] = true,
            [CAPPING_START_AT_LAUNCH] = true,
            [CUSTOM_ANALYTICS_ENABLED] = false,
            [REWARDED_APP_ENABLED] = false,
        };
    }

    public static class Ints
    {
        /// <summary>
        /// AsParameters reads this dictionary though it is empty, so an int key added here needs no
        /// other change.
        /// </summary>
        public static OrderedDictionary<string, int> GetDefaults() => [];
    }

    public static class Floats
    {
        public const string CAPPING = "capping";
        public const string AD_DELAY_FIRST_SESSION = "ad_delay_first_session";

        public static OrderedDictionary<string, float> GetDefaults() => new() { [CAPPING] = 60, [AD_DELAY_FIRST_SESSION] = 100 };
    }

    public static class Strings
    {
        public const string FORCE_UPDATE_INFO = "force_update_info";
        public const string DYNAMIC_BIDDING_FLOOR_CONFIG = "dynamic_bidding_floor_config";
        public const string AIRPLANE_MODE_CONFIG = "airplane_mode_config";
        public const string CPE_EVENT_CONFIG = "cpe_event_config";
        public const string LEVEL_EVENTS = "level_events";
        public const string AD_UNITS = "ad_units";
        public const string LOW_RAM_CONFIG = "low_ram_config";

        /// <summary>
        /// The comma that ends each piece but the last separates the array's items; the joined text
        /// must stay valid JSON.
        /// </summary>
        public const string DYNAMIC_BIDDING_FLOOR_DEFAULT =
            """{"configs":[{"adUnitTypeString":"Interstitial","dynamicBiddingFloorEnabled":false},""" +
            """{"adUnitTypeString":"Rewarded","dynamicBiddingFloorEnabled":false},""" +
            """{"adUnitTypeString":"Banner","dynamicBiddingFloorEnabled":false}]}""";

        public const string AIRPLANE_MODE_CONFIG_DEFAULT = """{"IsAirplaneModeEnabled":false}""";

        /// <summary>
        /// The line breaks beside the triple quotes are not part of a multi-line raw literal, so
        /// both pieces join into a single line of JSON.
        /// </summary>
        public const string LOW_RAM_CONFIG_DEFAULT =
            """{"Enabled":false,"ThresholdMb":3072,"DeviceBlacklist":[],"SequencedLoadingEnabled":true,""" +
            """
            "FirstPreloadDelayS":4.0,"PreloadStaggerS":1.5,"InterstitialPreloadThresholdPct":0.85,"DisableNeftaOnLowRam":true}
            """;

        public static OrderedDictionary<string, string> GetDefaults() => new()
        {
            [FORCE_UPDATE_INFO] = "",
            [DYNAMIC_BIDDING_FLOOR_CONFIG] = DYNAMIC_BIDDING_FLOOR_DEFAULT,
            [AIRPLANE_MODE_CONFIG] = AIRPLANE_MODE_CONFIG_DEFAULT,
            [CPE_EVENT_CONFIG] = "",
            [LEVEL_EVENTS] = "",
            [AD_UNITS] = "",
            [LOW_RAM_CONFIG] = LOW_RAM_CONFIG_DEFAULT,
        };
    }

    /// <summary>
    /// Each lambda sets the value field that goes with its type, because GetValue picks the field
    /// by type: capping becomes a Float with floatValue 60, and GetValue gives 60. A key must stand
    /// in just one of the four dictionaries, since the ExceptBy in SyncNativeDefaults keeps only
    /// the first parameter of a key.
    /// </summary>
    internal static List<RemoteConfigParam> AsParameters() =>
    [
        .. Native(Bools.GetDefaults(), value => new() { type = RemoteConfigParamType.Bool, boolValue = value }),
        .. Native(Ints.GetDefaults(), value => new() { type = RemoteConfigParamType.Int, intValue = value }),
        .. Native(Floats.GetDefaults(), value => new() { type = RemoteConfigParamType.Float, floatValue = value }),
        .. Native(Strings.GetDefaults(), value => new() { type = RemoteConfigParamType.String, stringValue = value }),
    ];

    static IEnumerable<RemoteConfigParam> Native<T>(OrderedDictionary<string, T> defaults, Func<T, RemoteConfigParam> create)
    {
        foreach (var (key, value) in defaults)
        {
            // The object is changed after it is made, so create must give a new one for each pair.
            // The isNative mark is what lets SyncNativeDefaults prune the key once it is no longer
            // shipped.
            var parameter = create(value);
            (parameter.key, parameter.isNative) = (key, true);
            yield return parameter;
        }
    }
}
