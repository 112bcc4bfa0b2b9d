/*
 * Exercises DataManagerImpl against the files it keeps in DataFolder: a main file, a backup beside
 * it and a temporary file for each write. A test writes through one manager and reads through a
 * new one, so what it sees has come from the files and not from memory. Two tests listen to
 * DataFolder.Changing, which gives the path of each step, to see the order of a save or to break
 * it off.
 */
using VornSDK.Core.SaveSystem;

namespace Dominoes.Tests.Sdk.Core;

public class SaveFileTests
{
    [Fact]
    public void Values_come_back_as_any_type_they_convert_to() => Scenario.Engine(_ =>
    {
        var saved = new DataManagerImpl("save", "folder");
        saved.SetFloat("half", 2.5f);
        saved.SetData("nothing", null);
        saved.SetInt("seven", 7);
        // SetData only changes the values in memory, while SetInt also saves: it took the null
        // along, and this later value stays out of the file.
        saved.SetData("unsaved", 1);

        var read = new DataManagerImpl("save", "folder");
        Assert.Equal("""{"half":2.5,"nothing":null,"seven":7}""", DataFolder.ReadText("folder/save.data"));
        Assert.Equal(
            (2, 7f, true, "2.5"), (read.GetInt("half"), read.GetFloat("seven"), read.GetBool("seven"), read.GetString("half")));
        Assert.Equal(5, read.GetInt("nothing", 5));
        Assert.Throws<KeyNotFoundException>(() => read.GetInt("unsaved"));
    });

    /// <summary>
    /// The damage is text that does not parse, JSON that is not an object, and a blank file.
    /// </summary>
    [Theory]
    [InlineData("{oops")]
    [InlineData("[1]")]
    [InlineData(" ")]
    public void A_corrupt_file_is_served_from_its_backup_and_both_are_good_afterwards(string damage) => Scenario.Engine(_ =>
    {
        const string good = """{"coins":9}""";
        DataFolder.WriteText("save.data", damage, Assert.Null);
        DataFolder.WriteText("save.data.bak", good, Assert.Null);

        Assert.Equal(9, new DataManagerImpl("save").GetInt("coins"));
        Assert.Equal((good, good), (DataFolder.ReadText("save.data"), DataFolder.ReadText("save.data.bak")));
        // Kept aside as a damaged preferences file is; a blank one holds nothing to keep.
        Assert.Equal(string.IsNullOrWhiteSpace(damage) ? null : damage, DataFolder.ReadText("save.data" + KeptFile.DamagedSuffix));
    });

    [Fact]
    public void A_save_goes_through_its_temporary_file_and_leaves_both_copies_current() => Scenario.Engine(_ =>
    {
        DataFolder.WriteText("VornSDK/save.data.unfinished", "{", Assert.Null);
        DataFolder.WriteText("VornSDK/save.data.bak.unfinished", "{", Assert.Null);
        // Constructing the manager is enough to clear what an unfinished write left behind.
        var save = new DataManagerImpl("save", "VornSDK");
        new DataManagerImpl("other", "Fresh/Deeper");
        Assert.Equal(["Fresh", "Fresh/Deeper", "VornSDK"], DataFolder.List().Concat(DataFolder.List("Fresh")).Order());
        Assert.Empty(DataFolder.List("VornSDK"));

        List<string> steps = [];
        DataFolder.Changing += steps.Add;
        save.SetInt("coins", 3);
        Assert.Equal(["VornSDK/save.data.tmp", "VornSDK/save.data", "VornSDK/save.data.tmp", "VornSDK/save.data.bak"], steps);
        Assert.Equal(["VornSDK/save.data", "VornSDK/save.data.bak"], DataFolder.List("VornSDK"));
        Assert.Equal(DataFolder.ReadText("VornSDK/save.data"), DataFolder.ReadText("VornSDK/save.data.bak"));
    });

    [Fact]
    public void Whichever_step_of_a_save_fails_the_old_values_or_the_new_survive() => Scenario.Engine(player =>
    {
        int stepsLeft = -1;
        bool mainWasReplaced = false;
        DataFolder.Changing += path =>
        {
            // Counts down over the files of this save and throws at the chosen one: 1 lets the
            // temporary file pass and stops the main one. Below zero afterwards, it tells that the
            // failure was reached.
            if (path.StartsWith("save") && stepsLeft-- == 0)
                throw new IOException("Disk full");
            mainWasReplaced |= path == "save.data";
        };

        int step = 0;
        // With the four changes of a whole save, rounds 0 to 3 fail and round 4 ends with
        // stepsLeft at 0, so step leaves the loop at 5 with four errors logged.
        for (; stepsLeft < 0; step++)
        {
            var save = new DataManagerImpl("save");
            save.SetInt("coins", 1);
            (stepsLeft, mainWasReplaced) = (step, false);
            save.SetInt("coins", 2);
            Assert.Equal(stepsLeft < 0 && !mainWasReplaced ? 1 : 2, new DataManagerImpl("save").GetInt("coins"));
        }

        Assert.True(step > 2);
        Assert.Equal(step - 1, player.Count(LogLevel.Error, "Failed to save 'save'"));
    });
}
