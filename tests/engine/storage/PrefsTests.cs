/*
 * Checks that preferences survive kills, full disks and damaged files. The launches of a test
 * share one device folder, so a later launch sees what an earlier one left on disk. Faults are
 * injected through the data folder's event, which is raised before each change to a file: a
 * handler that throws stops that change. A launch that ends normally saves its values, so tests
 * that must rule out that last save kill the player first.
 */
using System.Runtime.Versioning;

namespace Dominoes.Tests.Engine;

public sealed class PrefsTests : IDisposable
{
    readonly TestDevice device = new();

    public void Dispose() => device.Dispose();

    [Fact]
    public void Changes_reach_the_disk_by_themselves_and_keep_their_kinds()
    {
        Launch(player =>
        {
            Prefs.SetInt("coins", -7);
            Prefs.SetFloat("best", float.PositiveInfinity);
            Prefs.SetFloat("ratio", 0.1f);
            Prefs.SetString("name", "Zoë \"骨牌\"\n");
            player.Wait(1);
            Prefs.SetInt("at pause", 1);
            // Going to the background must write the value by itself, as the kill follows at once
            // and leaves no time for the timed save.
            App.SetBackground(true);
            player.Kill();
        });
        Launch(_ =>
        {
            Assert.Equal((-7, 1), (Prefs.GetInt("coins"), Prefs.GetInt("at pause")));
            Assert.Equal((float.PositiveInfinity, 0.1f), (Prefs.GetFloat("best"), Prefs.GetFloat("ratio")));
            Assert.Equal("Zoë \"骨牌\"\n", Prefs.GetString("name"));
            Assert.Equal("fallback", Prefs.GetString("coins", "fallback"));
        });
    }

    [Fact]
    public void A_kill_at_any_step_of_a_write_leaves_the_old_state_or_the_new()
    {
        // Each pass cuts off one step later. With the four steps of a write, passes 0 and 1 stop
        // before the file is replaced and expect 1, passes 2 and 3 stop at the copy and expect 2,
        // and pass 4 meets no fault and ends the loop.
        for (int failing = 0; ; failing++)
        {
            // Puts the old value back, or the 2 from an earlier pass would hide a lost write.
            SaveCoins(1);
            int steps = 0;
            var changed = new List<string>();
            Launch(player =>
            {
                DataFolder.Changing += path =>
                {
                    if (steps++ == failing)
                        throw new IOException("No space left");
                    // Reached only when the step is let through, so the list holds no path whose
                    // change was stopped.
                    changed.Add(path);
                };
                Prefs.SetInt("coins", 2);
                Prefs.Save();
                player.Kill();
            });

            bool wasInterrupted = steps > failing;
            bool fileWasReplaced = changed.Contains(PrefsFile.Current);
            Launch(_ => Assert.Equal(wasInterrupted && !fileWasReplaced ? 1 : 2, Prefs.GetInt("coins")));
            if (!wasInterrupted)
                break;
        }
    }

    [Fact]
    public void A_write_goes_through_the_one_temporary_name_and_a_later_launch_clears_what_a_cut_off_one_left()
    {
        SaveCoins(1);
        foreach (string leftover in (string[])["preferences.json.tmp", "preferences.json.unfinished", "preferences.previous.json.unfinished"])
            File.WriteAllText(device.PathOf(leftover), "{");

        Launch(_ =>
        {
            Assert.Equal(1, Prefs.GetInt("coins"));
            Assert.Equal([PrefsFile.Current, PrefsFile.Copy], DataFolder.List());
            List<string> steps = [];
            DataFolder.Changing += steps.Add;
            Prefs.SetInt("coins", 2);
            Prefs.Save();
            // The main file is replaced before its copy is begun, so a cut at any point leaves one
            // of the two whole.
            Assert.Equal(["preferences.json.tmp", PrefsFile.Current, "preferences.json.tmp", PrefsFile.Copy], steps);
        });
    }

    [Fact]
    public void A_failed_write_is_reported_and_tried_again()
    {
        Launch(player =>
        {
            bool isFull = true;
            DataFolder.Changing += _ => _ = isFull ? throw new IOException("No space left") : "";
            Prefs.SetInt("coins", 2);
            player.Wait(1);
            Assert.Contains("No space left", Assert.Single(player.Logged).Message);
            isFull = false;
            // Long enough for another try; the kill after it makes sure that the value comes from
            // that try and not from a save at closing.
            player.Wait(6);
            player.Kill();
        });
        Launch(_ => Assert.Equal(2, Prefs.GetInt("coins")));
    }

    [Fact]
    public void A_disk_that_fills_at_any_step_of_a_write_leaves_no_temporary_file()
    {
        // The steps are the temporary file and its rename, for the file and then for its copy.
        for (int failing = 0; failing < 4; failing++)
        {
            SaveCoins(1);
            int from = failing;
            Launch(player =>
            {
                int steps = 0;
                DataFolder.Changing += path =>
                {
                    // Unlike the kill test, every step from this one on fails, as on a disk that
                    // stays full.
                    if (steps++ < from)
                        return;
                    // As on a real disk, the temporary file is made and its write stops part-way.
                    if (path.EndsWith(DataFolder.TemporarySuffix, StringComparison.Ordinal))
                        File.WriteAllText(DataFolder.PathOf(path), "{\"ints\":");
                    throw new IOException("No space left");
                };
                Prefs.SetInt("coins", 2);
                Prefs.Save();
                // Writes are queued, so without this wait the folder could be listed before the
                // failed write has cleaned up.
                WriteQueue.WaitForAll();
                Assert.True(steps > from);
                Assert.DoesNotContain(DataFolder.List(), path => path.EndsWith(DataFolder.TemporarySuffix, StringComparison.Ordinal));
                player.Kill();
            });
        }
    }

    /// <summary>
    /// An empty object is valid JSON but counts as damage too. The copy is rewritten in the same
    /// save as the file, so it holds 2, not the 1 of the save before.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("\0\0\0\0")]
    [InlineData("""{"ints": {"coins": 2""")]
    public void A_damaged_file_is_set_aside_and_its_copy_serves_with_the_newest_values(string damage)
    {
        SaveCoins(1);
        SaveCoins(2);
        File.WriteAllText(device.PathOf(PrefsFile.Current), damage);

        Launch(player =>
        {
            Assert.Equal(2, Prefs.GetInt("coins"));
            Assert.Contains(PrefsFile.Current, Assert.Single(player.Logged).Message);
            Assert.Equal(damage, DataFolder.ReadText(PrefsFile.Current + KeptFile.DamagedSuffix));
        });
    }

    [Fact]
    public void A_damaged_entry_falls_back_alone()
    {
        SaveCoins(1);
        SaveCoins(2);
        // 1e99 does not fit an int, so coins comes from the copy; level is sound and is kept; name
        // is not a string and the copy has none, so the key is missing. One message names both bad
        // entries.
        File.WriteAllText(
            device.PathOf(PrefsFile.Current), """{"ints": {"coins": 1e99, "level": 7}, "floats": {}, "strings": {"name": 3}}""");

        Launch(player =>
        {
            Assert.Equal((2, 7, false), (Prefs.GetInt("coins"), Prefs.GetInt("level"), Prefs.HasKey("name")));
            Assert.Contains("coins, name", Assert.Single(player.Logged).Message);
        });
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void Files_stay_inside_the_folder_and_only_their_owner_can_read_them()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no file modes.");
        SaveCoins(1);
        Launch(_ =>
        {
            // Makes nested folders as well, so the check below covers the modes of folders and not
            // just of files. Assert.Null as the error callback fails the test if an error is
            // reported.
            DataFolder.AppendText("events/old/log.txt", "line", Assert.Null);
            Assert.Throws<ArgumentException>(() => DataFolder.WriteText("../outside.txt", "", Assert.Null));
        });

        const UnixFileMode owner = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        // Masking out the owner's bits must leave nothing: 0600 passes, while 0644 leaves 0044 and
        // fails.
        Assert.All(Directory.GetFileSystemEntries(device.Folder, "*", SearchOption.AllDirectories),
            entry => Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(entry) & ~owner));
    }

    void Launch(Action<Player> scenario) => device.Launch(LaunchOptions.BareEngine, scenario);

    /// <summary>
    /// Relies on the save at the normal end of a launch, so both the file and its copy hold the
    /// value afterwards.
    /// </summary>
    void SaveCoins(int coins) => Launch(_ => Prefs.SetInt("coins", coins));
}
