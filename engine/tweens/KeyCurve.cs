/*
 * Interpolates a number over time through keys, each with a slope before and after it. The
 * constructor sorts the keys once, and Flat, EaseInOut and Linear only choose slopes for it.
 * Evaluate finds the two keys around a time and lets Hermite blend them, while Converter stores a
 * curve as its bare key array.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Dominoes.Engine.Tweens;

/// <summary>A smooth curve through keys. Outside them it holds the nearest key's value; with no keys it is 0.</summary>
[JsonConverter(typeof(Converter))]
public sealed class KeyCurve(params IEnumerable<CurveKey> keys)
{
    readonly CurveKey[] keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>A curve that is level at each of its points: <c>Flat((0, 0), (0.7f, 1.15f), (1, 1))</c>.</summary>
    public static KeyCurve Flat(params (float Time, float Value)[] points) =>
        new(points.Select(point => new CurveKey(point.Time, point.Value)));

    public static KeyCurve EaseInOut(float startTime = 0, float startValue = 0, float endTime = 1, float endValue = 1) =>
        Flat((startTime, startValue), (endTime, endValue));

    public static KeyCurve Linear(float startTime = 0, float startValue = 0, float endTime = 1, float endValue = 1)
    {
        // Two keys at the same time would divide by zero, so they get a flat slope.
        var slope = endTime == startTime ? 0 : (endValue - startValue) / (endTime - startTime);
        return new(new CurveKey(startTime, startValue, slope, slope), new CurveKey(endTime, endValue, slope, slope));
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var next = 1; next < keys.Length; next++)
        {
            // The strict test passes over keys that share a time, so the span given to Hermite is
            // longer than zero.
            if (time < keys[next].Time)
                return Hermite(keys[next - 1], keys[next], time);
        }
        return keys[^1].Value;
    }

    static float Hermite(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        // Between (0, 0) and (1, 1) at t = 0.25, flat slopes give 0.15625; slopes of 1 add
        // 0.09375, which makes the straight line's 0.25.
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t))
            + span * t * rest * (rest * from.OutTangent - t * to.InTangent);
    }

    public sealed class Converter : JsonConverter<KeyCurve>
    {
        /// <summary>
        /// Reading goes through the constructor, so stored keys may be in any order.
        /// </summary>
        public override KeyCurve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            new(JsonSerializer.Deserialize(ref reader, Keys(options)) ?? []);

        public override void Write(Utf8JsonWriter writer, KeyCurve value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value.keys, Keys(options));

        static JsonTypeInfo<CurveKey[]> Keys(JsonSerializerOptions options) =>
            (JsonTypeInfo<CurveKey[]>)options.GetTypeInfo(typeof(CurveKey[]));
    }
}
