/*
 * Opens the leaderboard on canned replies and checks that the player's own row draws the very
 * sprite that their profile uses, for two different avatars.
 */
using System.Net;
using Dominoes.Game.State;

namespace Dominoes.Tests.Live;

public sealed class LeaderBoardTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void The_players_own_row_wears_the_face_of_their_profile(int avatar) =>
        Scenario.Play(LiveOpsSteps.Online("http://server.test") with { Answer = Answer }, player =>
        {
            player.WaitForLiveOps();
            AvatarSystem.Instance.SetCurrentPlayerAvatar(avatar);
            player.OpenLeaderBoard();
            player.WaitFor("UserBlock");

            // The player leads the board, so their row is the first one.
            var face = player.FindAll("UserBlock/Avatar")[0].Get<Image>()!.Sprite;
            Assert.Same(AvatarSystem.Instance.GetCurrentPlayerAvatar(), face);
        });

    static HttpResponseMessage Answer(HttpRequestMessage request)
    {
        // Scores fall by 3 a row: the first two are p0 with 300 and p1 with 297.
        var rows = Enumerable.Range(0, 5).Select(i => $"\"p{i}:Player{48213 + 37 * i}:Team {i}:t{i}:{i}\",{300 - 3 * i}");
        // Any other path gets the identity p0, which is what makes the first row the player's own.
        string body = request.RequestUri!.AbsolutePath == "/leaderboard/user"
            ? $"[{string.Join(',', rows)}]"
            : """{"id":"p0","t":"t"}""";
        return new(HttpStatusCode.OK) { Content = new StringContent(body) };
    }
}
