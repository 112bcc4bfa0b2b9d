using System.Text.Json.Nodes;
using Dominoes.Game.Live;
using SocketIOClient.Common.Messages;
using SocketIOClient.Serializer.Decapsulation;

namespace Dominoes.Tests.Live;

/// <summary>
/// The chat's serializer knows only the generated types, as in the natively compiled game, where a type that it does not
/// describe cannot be written or read at all.
/// </summary>
public sealed class ChatSerializerTests
{
    readonly ChatSerializer serializer = new(new Decapsulator());

    public static TheoryData<string, JsonNode?, string> Emitted => new()
    {
        { "chat", new JsonArray("Héllo \"you\""), """42["chat",["H\u00E9llo \u0022you\u0022"]]""" },
        { "give_item", new JsonObject { ["t"] = "17", ["n"] = 3 }, """42["give_item",{"t":"17","n":3}]""" },
        { "request_item", null, """42["request_item",null]""" },
    };

    [Theory]
    [MemberData(nameof(Emitted))]
    public void Writes_what_the_chat_emits(string name, JsonNode? payload, string expected) =>
        Assert.Equal(expected, serializer.Serialize([name, payload!]).Single().Text);

    [Fact]
    public void Reads_the_servers_greeting_and_its_events()
    {
        var greeting = Assert.IsType<OpenedMessage>(serializer.Deserialize(
            """0{"sid":"a1","upgrades":[],"pingInterval":25000,"pingTimeout":20000,"maxPayload":1000000}"""));
        Assert.Equal(("a1", 25000, 20000), (greeting.Sid, greeting.PingInterval, greeting.PingTimeout));

        var arrived = Assert.IsAssignableFrom<IEventMessage>(serializer.Deserialize("""42["new_member",{"u":"7"}]"""));
        Assert.Equal("new_member", arrived.Event);
    }
}
