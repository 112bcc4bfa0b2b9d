/*
 * Turns a JSON array of numbers into a T and back, leaving the mapping to the join and split
 * delegates, so one class serves several types.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dominoes.Engine.Storage;

/// <summary>Reads and writes a small value as a list of up to four numbers. Those left out at the end are 0.</summary>
internal sealed class FloatListConverter<T>(int fewest, Func<float[], T> join, Func<T, float[]> split) : JsonConverter<T>
{
    const int Most = 4;

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"A {typeof(T).Name} is a list of numbers.");

        // Join gets all four slots whatever the text held: [1, 2] arrives as 1, 2, 0, 0.
        var parts = new float[Most];
        var count = 0;
        // Read runs before the count check, so a fifth number leaves the reader on a number
        // instead of the array's end, and the check below refuses the list.
        while (reader.Read() && reader.TokenType == JsonTokenType.Number && count < Most)
            parts[count++] = reader.GetSingle();

        return reader.TokenType == JsonTokenType.EndArray && count >= fewest
            ? join(parts)
            : throw new JsonException($"A {typeof(T).Name} has {fewest} to {Most} numbers.");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var part in split(value))
            writer.WriteNumberValue(part);
        writer.WriteEndArray();
    }
}
