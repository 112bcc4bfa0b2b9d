/*
 * Fills a real, tiny file system under the game's data folder, to see that the player is told once
 * and that no coin is lost when there is room again. The constructor mounts the disk where the
 * device keeps its data, before any launch writes there. A second launch then reads what was
 * saved.
 */
using Dominoes.Game.State;

namespace Dominoes.Tests.Resilience;

/// <summary>The data folder on a file system of its own, small enough to fill.</summary>
public sealed class FullDiskTests : IDisposable
{
    readonly TestDevice device = new();
    readonly string data;
    readonly SmallDisk disk;

    public FullDiskTests()
    {
        data = DataFolder.RootIn(device.Folder);
        disk = new SmallDisk(data);
    }

    public void Dispose()
    {
        // The disk is mounted inside the device's folder, so it is unmounted before the device is
        // disposed of.
        disk.Dispose();
        device.Dispose();
    }

    [Fact]
    public void A_full_disk_is_told_once_on_screen_leaves_no_empty_file_and_loses_nothing_once_it_has_room()
    {
        Assert.SkipUnless(disk.IsMounted, SmallDisk.CannotMount);
        device.Launch(MenuSteps.Returning(coins: 340), player =>
        {
            player.WaitForHome();
            string filler = Path.Combine(data, "filler");
            SmallDisk.Fill(filler);

            Wallet.Earn(1, CoinReason.DebugGift);
            player.WaitUntil(() => player.Texts().Contains(MenuTexts.ProgressNotSaved.Value), 3);
            Assert.Contains("No space left", player.Logged.Last(entry => entry.Level == LogLevel.Error).Message);
            // A write that fails for want of space could leave a file of length 0 behind, which
            // would later be read in place of good data.
            Assert.DoesNotContain(Directory.GetFiles(data), file => new FileInfo(file).Length == 0);

            // Told once: the retries that fail say nothing more.
            player.WaitUntil(() => !player.Texts().Contains(MenuTexts.ProgressNotSaved.Value), 10);
            // A further change while the disk is still full makes saving fail again, but the
            // message must not return within 12 seconds.
            Wallet.Earn(1, CoinReason.DebugGift);
            Assert.False(player.TryWaitUntil(() => player.Texts().Contains(MenuTexts.ProgressNotSaved.Value), 12));

            File.Delete(filler);
            player.WaitUntil(() => player.Texts().Contains(MenuTexts.ProgressSavedAgain.Value), 8);
            // The game is killed without a chance to save on leaving, so both coins must already
            // be on disk: 340 + 1 + 1 = 342.
            player.Kill();
        });
        device.Launch(new LaunchOptions { Remote = { ["show_interstitial"] = false } }, player =>
        {
            player.WaitForHome();
            Assert.Equal(342, StaticData.coins);
        });
    }
}
