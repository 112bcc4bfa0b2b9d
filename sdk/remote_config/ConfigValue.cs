using System.Globalization;

namespace VornSDK.RemoteConfig;

/// <summary><see cref="Static"/> means that the service knows no value for the key.</summary>
public enum ValueSource { Static, Remote, Default }

/// <summary>A value as the service holds it. A typed reading throws when the text is not of that type.</summary>
public sealed record ConfigValue(string Text, ValueSource Source)
{
    public static readonly ConfigValue Unknown = new("", ValueSource.Static);

    public bool BooleanValue => Text.Trim() switch { "1" => true, "0" => false, var text => bool.Parse(text) };
    public long LongValue => long.Parse(Text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>Always finite, even as a float: a delay of "NaN" or "1e999" would never end.</summary>
    public double DoubleValue =>
        double.Parse(Text, NumberStyles.Float, CultureInfo.InvariantCulture) is var number && float.IsFinite((float)number)
            ? number
            : throw new FormatException($"'{Text}' is not a finite number.");
}
