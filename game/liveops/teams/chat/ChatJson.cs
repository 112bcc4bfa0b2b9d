using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using SocketIOClient.Common.Messages;
using SocketIOClient.Serializer;
using SocketIOClient.Serializer.Decapsulation;
using SocketIOClient.Serializer.SystemTextJson;

namespace Dominoes.Game.Live;

/// <summary>
/// What the chat client library reads and writes, described ahead of time: the arguments of an emitted event (trees of
/// <see cref="JsonNode"/>, boxed as objects) and the server's greeting. The library parses received events into trees
/// itself, without a serializer.
/// </summary>
/// <remarks>
/// The library's own serializer asks for a reflection-based one, which the published, natively compiled game does not
/// have; the trimmer's warnings about it are collapsed in desktop's project file. They cannot come true: the library's
/// options are replaced by these, so anything outside this list fails at once, in every build, and is dropped with a warning.
/// </remarks>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(object))]
[JsonSerializable(typeof(object[]))]
[JsonSerializable(typeof(JsonNode))]
[JsonSerializable(typeof(JsonObject))]
[JsonSerializable(typeof(JsonArray))]
[JsonSerializable(typeof(JsonValue))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(OpenedMessage))]
sealed partial class ChatJson : JsonSerializerContext;

/// <summary>The library's serializer on <see cref="ChatJson"/>.</summary>
/// <remarks>
/// The library reads the greeting with fresh options of its own, whatever it is given, so that one message is read here.
/// </remarks>
public sealed class ChatSerializer(IDecapsulable decapsulator)
    : SystemJsonSerializer(decapsulator, ChatJson.Default.Options), ISerializer
{
    /// <summary>
    /// A frame that the library cannot read would end its reading of the line for good; it is dropped with a line in the
    /// log instead, as the library drops a frame of a type it does not know.
    /// </summary>
    IMessage? ISerializer.Deserialize(string text)
    {
        try
        {
            return base.Deserialize(text);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException
            or FormatException or IndexOutOfRangeException)
        {
            Log.Warning($"[LiveOps] Dropped a chat frame that cannot be read ({error.Message}): {ChatSocket.Excerpt(text)}");
            return null;
        }
    }

    protected override IMessage NewMessage(MessageType type, string text) => type == MessageType.Opened
        ? JsonSerializer.Deserialize(text, ChatJson.Default.OpenedMessage) ?? throw new JsonException("An empty greeting")
        : base.NewMessage(type, text);
}
