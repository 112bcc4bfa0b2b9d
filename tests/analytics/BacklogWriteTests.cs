using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Dominoes.StandIns;
using VornSDK.CustomAnalytics;

namespace Dominoes.Tests.Analytics;

/// <summary>
/// The analytics files and the stand-ins' journals are written as the saves are: in the queue, never waiting for the disk
/// in a frame.
/// </summary>
public sealed class BacklogWriteTests : IDisposable
{
    readonly TestDevice device = new();

    public void Dispose() => device.Dispose();

    [Fact]
    public void The_backlog_the_user_properties_and_the_remote_values_are_written_off_the_main_thread_in_order() =>
        device.Launch(LaunchOptions.BareEngine with { SavesInBackground = true }, player =>
        {
            var onMain = StepsOnTheMainThread();
            var backlog = new EventPersistence();
            var (first, second, third) = (Entry("first"), Entry("second"), Entry("third"));

            backlog.Append(first);
            backlog.Append(second);
            // The first batch's reply comes once the third event is logged, which must outlive the rewrite.
            backlog.Append(third);
            backlog.RemoveSent([first]);
            UserPropertyPersistence.Save(new JsonObject { ["level"] = 4 });
            DataFolder.WriteText("VornSDK/remote_config_cache.json", "{}", Assert.Null);
            backlog.RemoveSent([second]);
            UserPropertyPersistence.Save([]);

            WriteQueue.WaitForAll();
            player.Step();
            Assert.Empty(onMain);
            Assert.Equal(["third"], DataFolder.ReadLines(EventPersistence.FilePath).Select(line => EventEntry.FromJson(line).EventId));
            Assert.False(DataFolder.Exists("VornSDK/" + UserPropertyPersistence.FileName));
            Assert.Equal("{}", DataFolder.ReadText("VornSDK/remote_config_cache.json"));

            backlog.RemoveSent([third]);
            WriteQueue.WaitForAll();
            Assert.False(DataFolder.Exists(EventPersistence.FilePath));
            Assert.Empty(onMain);
        });

    [Fact]
    public void A_journal_is_written_and_turned_over_off_the_main_thread_and_keeps_its_lines_in_order() =>
        device.Launch(LaunchOptions.BareEngine with { SavesInBackground = true }, player =>
        {
            var onMain = StepsOnTheMainThread();
            // Each line is over half the limit and under it, so the file turns over before every third line.
            var journal = new Journal("standins/test.jsonl", maxBytes: 300);
            string padding = new('x', 100);

            for (int line = 1; line <= 8; line++)
                journal.Write("event", "turn", $"{line} {padding}");
            WriteQueue.WaitForAll();
            player.Step();

            Assert.Empty(onMain);
            Assert.Equal(["5", "6", "7", "8"], journal.Entries.Select(entry => ((string)entry["value"]!).Split(' ')[0]));
            Assert.Equal(2, DataFolder.ReadLines("standins/test.jsonl").Length);
        });

    /// <summary>The paths of the steps that change the disk on the thread that calls this, from now on.</summary>
    static ConcurrentQueue<string> StepsOnTheMainThread()
    {
        int main = Environment.CurrentManagedThreadId;
        var onMain = new ConcurrentQueue<string>();
        DataFolder.Changing += path =>
        {
            if (Environment.CurrentManagedThreadId == main)
                onMain.Enqueue(path);
        };
        return onMain;
    }

    static EventEntry Entry(string id) => EventEntry.FromJson($$"""{"event_id":"{{id}}","event_name":"turn"}""");
}
