using System.Net;

namespace Dominoes.Playtest;

/// <summary>A full leaderboard, dragged and thrown from its top to its bottom and back.</summary>
sealed class LeaderboardBench : BenchScene
{
    const int Rows = 100, Throws = 6;

    public override LaunchOptions Options => LiveOpsSteps.Online("http://server.test") with { Answer = Answer };

    public override void Play(Player player, FrameMeter meter)
    {
        player.WaitForLiveOps();
        player.OpenLeaderBoard();
        player.WaitFor("UserBlock");
        // The same throws first, twice, so that neither the first drag's code nor the rows it brings in, nor what finds
        // the rows' pictures once they are painted, is timed.
        meter.WarmUp(() => Throw(player, Throws));
        meter.WarmUp(() => Throw(player, Throws));
        meter.Measure(() => Throw(player, Throws));
    }

    static void Throw(Player player, int throws)
    {
        var (low, high) = (Screen.Center with { Y = 500 }, Screen.Center with { Y = 1300 });
        for (int i = 0; i < 2 * throws; i++)
        {
            player.Drag(i < throws ? low : high, i < throws ? high : low, 0.3);
            player.Wait(0.4);
        }
    }

    static HttpResponseMessage Answer(HttpRequestMessage request)
    {
        var rows = Enumerable.Range(0, Rows)
            .Select(i => $"\"p{i}:Player{48213 + 37 * i}:Team {i % 9}:t{i % 9}:{i % 9}\",{300 - 3 * i}");
        string body = request.RequestUri!.AbsolutePath == "/leaderboard/user"
            ? $"[{string.Join(',', rows)}]"
            : """{"id":"p7","t":"t"}""";
        return new(HttpStatusCode.OK) { Content = new StringContent(body) };
    }
}
