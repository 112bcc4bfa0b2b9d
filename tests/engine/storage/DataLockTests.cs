using Dominoes.Tests.Resilience;

namespace Dominoes.Tests.Engine;

public sealed class DataLockTests : IDisposable
{
    const string Product = "Dominoes";

    readonly string folder = Directory.CreateTempSubdirectory("dominoes-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_copy_is_refused_on_the_same_data_even_through_a_link_and_welcome_once_the_first_has_closed()
    {
        string first = Path.Combine(folder, "first"), second = Path.Combine(folder, "second");
        var held = DataLock.Take(first, Product);
        Directory.CreateDirectory(second);
        Directory.CreateSymbolicLink(DataFolder.RootIn(second), DataFolder.RootIn(first));

        foreach (string other in (string[])[first, second])
        {
            var refusal = Assert.Throws<UsageException>(() => DataLock.Take(other, Product));
            Assert.Equal($"Dominoes is already running on the data folder '{other}'.", refusal.Message);
        }

        held.Dispose();
        DataLock.Take(second, Product).Dispose();
    }

    /// <summary>
    /// A full disk still takes the empty lock file, so only the bytes written after it tell it from a sound one; those are
    /// written beside the launch, and the launch hears of them when it waits for the test. A folder that cannot be had at
    /// all is refused at once.
    /// </summary>
    [Theory]
    [InlineData("size=256k", true)]
    [InlineData("ro,size=256k", false)]
    public void A_folder_that_takes_no_bytes_is_refused_with_one_clear_message_and_keeps_nothing(string mount, bool fill)
    {
        string data = Path.Combine(folder, "data");
        using var disk = new SmallDisk(data, mount);
        Assert.SkipUnless(disk.IsMounted, SmallDisk.CannotMount);
        if (fill)
        {
            DataFolder.CreateIn(data);
            SmallDisk.Fill(Path.Combine(data, "filler"));
        }

        UsageException refusal;
        if (fill)
        {
            using var held = DataLock.Take(data, Product);
            refusal = Assert.Throws<UsageException>(held.WaitUntilWritable);
        }
        else
        {
            refusal = Assert.Throws<UsageException>(() => DataLock.Take(data, Product));
        }

        Assert.StartsWith($"Cannot write to the data folder '{data}': ", refusal.Message);
        Assert.DoesNotContain(Directory.GetFiles(data, "*", SearchOption.AllDirectories), file => file.EndsWith("write-test"));

        if (fill)
        {
            File.Delete(Path.Combine(data, "filler"));
            using var held = DataLock.Take(data, Product);
            held.WaitUntilWritable();
        }
    }
}
