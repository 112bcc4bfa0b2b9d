namespace Dominoes.Tests.Engine;

public class JsonTests
{
    internal sealed class Settings
    {
        public Vector3 offset = Vector3.One;
        public Ease ease = Ease.Linear;
        public KeyCurve curve = KeyCurve.Linear();
        public int untouched = 7;
        public float limit;
        public string title = "";
    }

    sealed record Unregistered(int Value = 0);

    [Fact]
    public void Settings_keep_their_defaults_and_survive_a_round_trip()
    {
        var read = Json.Read<Settings>("""
            {
                // Hand-written settings: any case, comments, named numbers and a trailing comma.
                "Offset": [1, 2.5, -3], "EASE": "OutBack", "curve": [[0, 0], [1, 2, 0, 0]],
                "limit": "Infinity", "title": "Équipe <b>&</b>",
            }
            """);
        var text = Json.Write(read);
        var again = Json.Read<Settings>(text)!;

        Assert.Equal((new(1, 2.5f, -3), Ease.OutBack, 7), (again.offset, again.ease, again.untouched));
        Assert.Equal(2 * 0.15625f, again.curve.Evaluate(0.25f), 5);
        Assert.Equal((float.PositiveInfinity, "Équipe <b>&</b>"), (again.limit, again.title));
        Assert.Contains("\"ease\":\"OutBack\"", text);
        Assert.Contains("Équipe <b>&</b>", text);
    }

    [Fact]
    public void A_type_that_no_context_describes_is_refused_by_name()
    {
        var error = Assert.Throws<NotSupportedException>(() => Json.TryRead<Unregistered>("""{ "value": 1 }""", out _));
        Assert.Contains(typeof(Unregistered).FullName!, error.Message);
        Assert.Contains(nameof(Unregistered), Assert.Throws<NotSupportedException>(() => Json.Write(new Unregistered())).Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{")]
    [InlineData("""{ "offset": [1] }""")]
    [InlineData("""{ "offset": [1, 2, 3, 4, 5] }""")]
    public void Malformed_text_is_refused_without_an_exception(string text) => Assert.False(Json.TryRead<Settings>(text, out _));
}
