/*
 * Describes a reward by its id, text and picture, and lets settings in JSON refer to it by asset
 * name through the nested converter.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dominoes.Game.Live;

/// <summary>A kind of reward: an asset in "RewardTypes", which a reward names.</summary>
public sealed record RewardType(int id, string textKey, string picture)
{
    public LocalizedString text => new(LiveTexts.Area, textKey);
    public Sprite texture => Sprite.Load(picture);

    internal sealed class ByName : JsonConverter<RewardType>
    {
        /// <summary>
        /// The name "x" loads "RewardTypes/x". A JSON null does not reach this method: the
        /// serializer itself leaves the type null, which Reward counts as worth nothing.
        /// </summary>
        public override RewardType? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Resources.Load<RewardType>($"RewardTypes/{reader.GetString()}");

        public override void Write(Utf8JsonWriter writer, RewardType value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Settings are only read.");
    }
}
