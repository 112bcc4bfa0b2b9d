/*
 * Checks that saves run behind the caller's back, keep their order, recover from a failure and
 * finish before the game closes. The launches of a test share one device, so a later launch reads
 * what an earlier one left on disk. Handlers on DataFolder.Changing are called as the writer takes
 * a file step, which lets a test hold it there or make it fail. WriteQueue.WaitForAll brings test
 * and writer together before results are compared.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Dominoes.Tests.Engine;

public sealed class WriteQueueTests : IDisposable
{
    static readonly TimeSpan HeldTooLong = TimeSpan.FromSeconds(20);

    readonly TestDevice device = new();

    public void Dispose() => device.Dispose();

    [Fact]
    public void A_save_leaves_its_caller_at_once_and_the_files_reach_the_disk_in_the_order_they_were_written()
    {
        Launch(_ =>
        {
            using var held = new ManualResetEventSlim();
            var steps = new ConcurrentQueue<string>();
            DataFolder.Changing += path =>
            {
                // The writer stops at its first step until the caller has gone on; a writer that is the caller times out.
                if (steps.IsEmpty && !held.Wait(HeldTooLong))
                    throw new TimeoutException("The save held up its caller.");
                steps.Enqueue(path);
            };
            var other = new KeptFile("other.json", "other.previous.json");

            Prefs.SetInt("coins", 1);
            Prefs.Save();
            other.Write("{}", _ => { });
            Prefs.SetInt("coins", 2);
            Prefs.Save();
            // Waits behind the other file, so it takes the place of the write before it rather than going first.
            Prefs.SetInt("coins", 3);
            Prefs.Save();
            // The writer is still held at its first step, so a file here would mean that a save
            // had written before returning.
            Assert.False(File.Exists(device.PathOf(PrefsFile.Current)));

            held.Set();
            WriteQueue.WaitForAll();
            // One write takes four steps: temporary file, current file, temporary file, copy.
            // Three saves give two such groups, because the save of 3 replaces the waiting save of
            // 2.
            string[] prefs = ["preferences.json.tmp", PrefsFile.Current, "preferences.json.tmp", PrefsFile.Copy];
            Assert.Equal([.. prefs, "other.json.tmp", "other.json", "other.json.tmp", "other.previous.json", .. prefs], steps);
        });
        Launch(_ => Assert.Equal(3, Prefs.GetInt("coins")));
    }

    [Fact]
    public void The_main_thread_hears_that_saving_failed_and_that_it_works_again()
    {
        Launch(player =>
        {
            bool isFull = true;
            DataFolder.Changing += _ => _ = isFull ? throw new IOException("No space left") : "";
            var told = new List<bool>();
            Prefs.SavingChanged += told.Add;

            Prefs.SetInt("coins", 2);
            Prefs.Save();
            WriteQueue.WaitForAll();
            // The write has failed by now, but the news waits for the main thread's next step.
            Assert.Empty(told);
            player.Step();
            Assert.Equal([false], told);
            Assert.True(Prefs.IsFailing);
            Assert.Contains("No space left", Assert.Single(player.Logged).Message);

            isFull = false;
            // Nothing is saved anew here, so the value has to reach the disk by a retry within
            // this wait.
            player.Wait(6);
            WriteQueue.WaitForAll();
            player.Step();
            Assert.Equal([false, true], told);
            Assert.False(Prefs.IsFailing);
        });
        Launch(_ => Assert.Equal(2, Prefs.GetInt("coins")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_and_wiping_wait_for_the_last_write(bool wipes)
    {
        Launch(_ => Prefs.SetInt("coins", 1));
        Launch(_ =>
        {
            // Held until the game is closing, so that only a close that waits finds the write done.
            using var closing = new ManualResetEventSlim();
            App.Quitting.Subscribe(closing.Set);
            DataFolder.Changing += _ => closing.Wait(HeldTooLong);

            Prefs.SetInt("coins", 2);
            if (wipes)
            {
                // Sealing comes before quitting, so the hold is opened by hand; left shut, it
                // would last until its wait ran out.
                Prefs.DeleteAll();
                closing.Set();
            }
            Prefs.Save();
            if (wipes)
                DataFolder.Seal();
            App.Quit();
            // A wiped store must still leave a readable file, just without coins. The 1 of the
            // earlier launch matches neither expected result.
            var stored = Regex.Match(File.ReadAllText(device.PathOf(PrefsFile.Current)), "\"coins\": (\\d+)");
            Assert.Equal(wipes ? "none" : "2", stored.Success ? stored.Groups[1].Value : "none");
        });
    }

    void Launch(Action<Player> scenario) =>
        device.Launch(LaunchOptions.BareEngine with { SavesInBackground = true }, scenario);
}
