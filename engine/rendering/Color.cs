/*
 * Holds a colour as four floats and converts it to and from bytes only at the edges: hex text,
 * JSON and Skia. Arithmetic on channels is not clamped, so values may leave 0..1 until Byte brings
 * them back. The JSON converter goes through TryParse and ToHex, so saved colours are rounded to 8
 * bits a channel.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using SkiaSharp;

namespace Dominoes.Engine.Rendering;

/// <summary>Red, green, blue and straight alpha in 0..1. In JSON it is "#rrggbb" or "#rrggbbaa".</summary>
[JsonConverter(typeof(HexConverter))]
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Rgb(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>
    /// The colour is assigned even when the result is false, so check the result before using it.
    /// </summary>
    public static bool TryParse(ReadOnlySpan<char> hex, out Color color)
    {
        hex = hex.TrimStart('#');
        bool valid = uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value);
        // Eight digits carry alpha in the lowest byte: FF000080 splits into FF0000 and 128 / 255,
        // about 0.5.
        color = hex.Length == 8 ? Rgb(value >> 8, (value & 255) / 255f) : Rgb(value);
        return valid && hex.Length is 6 or 8;
    }

    /// <summary>
    /// A t outside 0..1 extrapolates.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static implicit operator SKColor(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White takes this colour's own alpha, so the blend leaves transparency unchanged.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    /// <summary>
    /// Alpha is written only below 1; reading six digits gives 1 back.
    /// </summary>
    public string ToHex() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{(A < 1 ? Byte(A).ToString("X2") : "")}";

    /// <summary>
    /// Adding 0.5 before the cast truncates rounds to nearest: 0.5 becomes 127.5, then 128. A
    /// channel read from a byte thus returns to the same byte.
    /// </summary>
    static byte Byte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);

    public sealed class HexConverter : JsonConverter<Color>
    {
        /// <summary>
        /// A JSON null gives an empty span, which fails the length check and throws like any
        /// malformed text.
        /// </summary>
        public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            TryParse(reader.GetString(), out var color) ? color : throw new JsonException("A colour is written as #rrggbb.");

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToHex());
    }
}
