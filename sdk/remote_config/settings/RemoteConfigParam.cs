using System.Text.Json.Serialization;

namespace VornSDK.RemoteConfig;

public enum RemoteConfigParamType { Bool, Int, Float, String }

/// <summary>The local default of one key. Only the value field of its type counts.</summary>
public sealed class RemoteConfigParam
{
    public string key = "";
    public RemoteConfigParamType type;

    /// <summary>
    /// The key is one of the kit's own, kept in step by <see cref="RemoteConfigSettings.SyncNativeDefaults"/>.
    /// </summary>
    public bool isNative;

    public bool boolValue;
    public int intValue;
    public float floatValue;
    public string stringValue = "";

    /// <summary>The bounds of a number, both included; a fetched or forced number outside them is refused.</summary>
    public double? min, max;

    public bool Admits(double number) => !(number < min || number > max || double.IsNaN(number));

    /// <summary>For a value that is JSON, the ranges of the numbers inside it; a value with one outside is refused.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<NumberRange>? inside;

    /// <summary>For a plain-text value with numbers in it, the name of its form, whose places <see cref="inside"/> ranges.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? text;

    public object GetValue() => type switch
    {
        RemoteConfigParamType.Bool => boolValue,
        RemoteConfigParamType.Int => intValue,
        RemoteConfigParamType.Float => floatValue,
        _ => stringValue,
    };
}
