/*
 * Changes the banner zone preference through its property and then directly in the stored
 * preferences, and checks after one frame each time that the overlay has two zones or none.
 */
using VornSDK.Ads;

namespace Dominoes.Tests.Sdk.Ads;

public class BannerZoneOverlayTests
{
    [Fact]
    public void The_zone_follows_its_preference_however_the_preferences_change() =>
        QuietLaunch.Play(player =>
        {
            var overlay = Stage.Find<BannerZoneOverlayBehaviour>()!.Node;
            BannerZoneOverlay.IsEnabled = true;
            player.Step();
            Assert.Equal(["Zone", "Zone"], overlay.Children.Select(child => child.Name));

            // This bypasses the property, so an overlay that only reacted to its setter would keep
            // its zones.
            Prefs.DeleteAll();
            player.Step();
            Assert.Empty(overlay.Children);

            Prefs.SetInt(BannerZoneOverlay.PrefKey, 1);
            player.Step();
            Assert.Equal(2, overlay.Children.Count);

            Prefs.DeleteKey(BannerZoneOverlay.PrefKey);
            player.Step();
            Assert.Empty(overlay.Children);
        });
}
