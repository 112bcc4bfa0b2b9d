namespace Dominoes.Tests.Engine;

public class JsonTests
{
    sealed class Settings
    {
        public Vector3 offset = Vector3.One;
        public Ease ease = Ease.Linear;
        public KeyCurve curve = KeyCurve.Linear();
        public int untouched = 7;
    }

    [Fact]
    public void Settings_keep_their_defaults_and_survive_a_round_trip()
    {
        var read = Json.Read<Settings>("""{ "offset": [1, 2.5, -3], "ease": "OutBack", "curve": [[0, 0], [1, 2, 0, 0]] }""");
        var again = Json.Read<Settings>(Json.Write(read))!;

        Assert.Equal((new(1, 2.5f, -3), Ease.OutBack, 7), (again.offset, again.ease, again.untouched));
        Assert.Equal(2 * 0.15625f, again.curve.Evaluate(0.25f), 5);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{")]
    [InlineData("""{ "offset": [1] }""")]
    [InlineData("""{ "offset": [1, 2, 3, 4, 5] }""")]
    public void Malformed_text_is_refused_without_an_exception(string text) => Assert.False(Json.TryRead<Settings>(text, out _));
}
