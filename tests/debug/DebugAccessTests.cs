/*
 * Checks who can open the debug panel. Knock makes five clicks near a screen corner and reports
 * whether the panel opened, while the tests vary the server's answer, the key, the address, the
 * device list and the pace of the clicks. The second test launches one device four times in a
 * fixed order, because the list that lets it in is written from the first launch's log.
 */
using System.Net;
using VornSDK.Core;
using VornSDK.Core.Debugging;

namespace Dominoes.Tests.Debug;

public class DebugAccessTests
{
    [Theory]
    [InlineData(200, "key", true)]
    [InlineData(204, "key", false)]
    [InlineData(302, "key", false)]
    [InlineData(200, "", false)]
    public void Only_a_plain_yes_opens_the_panel(int status, string key, bool opens)
    {
        // The server gives the chosen status to requests that carry x-api-key and 204 to the rest.
        // As 204 is refused too, a case that opens proves that the header was sent.
        var options = new LaunchOptions
        {
            ServerUrl = "http://server.test",
            Answer = request => new(request.Headers.Contains("x-api-key") ? (HttpStatusCode)status : HttpStatusCode.NoContent),
            Settings = { [DebugAuthChecker.ApiKeySetting] = key },
        };
        QuietLaunch.Play(options, player => Assert.Equal(opens, Knock(player)));
    }

    [Fact]
    public void The_panel_opens_for_a_listed_device_with_the_right_key_and_gives_the_banner_back()
    {
        using var server = new LocalServer();
        using var device = new TestDevice();
        string devices = Path.Combine(server.Folder, "devices.txt");
        LaunchOptions With(string key, string? url) =>
            new() { ServerUrl = url, Settings = { [DebugAuthChecker.ApiKeySetting] = key } };

        device.LaunchQuietly(With(LocalServer.ApiKey, server.Url), player =>
        {
            Assert.False(Knock(player));
            File.WriteAllText(devices,
                player.Logged.Single(line => line.Message.Contains("] Device ID: ")).Message.Split(' ')[^1]);
        });
        device.LaunchQuietly(With("guess", server.Url), player => Assert.False(Knock(player)));
        device.LaunchQuietly(With(LocalServer.ApiKey, url: null), player => Assert.False(Knock(player)));
        device.LaunchQuietly(With(LocalServer.ApiKey, server.Url), player =>
        {
            VornServices.Ads!.ShowBanner();
            player.WaitUntil(() => VornServices.Ads!.IsBannerShowing);
            // Five clicks 0.7 seconds apart are too slow to count; five at 0.2 open the panel
            // below.
            Assert.False(Knock(player, pause: 0.7));
            player.Wait(1);

            Assert.True(Knock(player));
            Assert.False(VornServices.Ads!.IsBannerShowing);
            player.PressKey(Key.F12);
            Assert.False(VornDebugPanel.Instance!.IsOpen);
            Assert.True(VornServices.Ads!.IsBannerShowing);
        });
    }

    static bool Knock(Player player, double pause = 0.2)
    {
        for (int click = 0; click < 5; click++)
        {
            player.Click(new Vector2(20, Screen.Size.Y - 20));
            player.Wait(pause);
        }

        // A refusal is an expected result here, so the wait has to return false after a second
        // instead of failing the test.
        return player.TryWaitUntil(() => VornDebugPanel.Instance!.IsOpen, 1);
    }
}
