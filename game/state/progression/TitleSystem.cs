using Dominoes.Game.Widgets;

namespace Dominoes.Game.State;

/// <summary>The titles in ascending level, each with the medal that its place in the list composes.</summary>
public sealed class TitleSystem
{
    internal sealed record Asset(List<Entry> Titles);

    internal sealed record Entry(int Level, string TextKey);

    readonly List<Title> titles;

    TitleSystem(Asset asset) => titles =
        [.. asset.Titles.Select(
            (e, i) => new Title(e.Level, new LocalizedString(ProgressionTexts.Area, e.TextKey).Value, ComposeMedal(i)))];

    internal const string ResourcePath = "TitleSystem";

    public static TitleSystem Instance => field ??= new(Resources.Require<Asset>(ResourcePath));

    public IReadOnlyList<Title> Titles => titles;

    /// <summary>Icons change first, then colours, then shapes; beyond those, each title has a medal of its own.</summary>
    public static Medal ComposeMedal(int medalId)
    {
        const int Icons = MedalArt.IconShapeCount, Colors = MedalArt.ColorCount, Shapes = MedalArt.ShapeCount;
        int extra = medalId - Icons * Colors * Shapes;
        return extra < 0
            ? new(MedalArt.Bodies[medalId / Icons], MedalArt.Icons[medalId % (Icons * Colors)],
                MedalArt.Ribbons[medalId / Icons % Colors], MedalArt.Masks[medalId / (Icons * Colors)])
            : new(MedalArt.Bodies[Colors * Shapes + extra], MedalArt.Icons[Icons * Colors + extra],
                MedalArt.Ribbons[Colors + extra], MedalArt.Masks[^1]);
    }

    /// <summary>A level below the first title still holds the first.</summary>
    public Title GetTitle(int level) => titles.LastOrDefault(title => title.Level <= level, titles[0]);

    /// <summary>-1 when no title is left.</summary>
    public int GetNextTitleUnlockLevel(int level) => titles.Select(title => title.Level).FirstOrDefault(at => at > level, -1);

    public bool IsTitleGainLevel(int level, out Title title)
    {
        title = GetTitle(level);
        return title.Level == level;
    }

    /// <summary>
    /// For tuning: takes a column of levels from the clipboard, as far as there are medals. The names are emptied.
    /// </summary>
    public void FillTitleLevels()
    {
        int index = 0, medals = MedalArt.IconShapeCount * MedalArt.ColorCount * MedalArt.ShapeCount
            + MedalArt.Ribbons.Count - MedalArt.ColorCount;
        foreach (string line in ClipboardLines())
        {
            if (index == medals || !int.TryParse(line, out int level))
                continue;
            if (index == titles.Count)
                titles.Add(default);
            titles[index] = new(level, "", ComposeMedal(index));
            index++;
        }
    }

    /// <summary>For tuning: takes a column of names from the clipboard.</summary>
    public void FillTitleNames()
    {
        foreach (var (index, name) in ClipboardLines().Take(titles.Count).Index())
            titles[index] = titles[index] with { Name = name };
    }

    static string[] ClipboardLines() => App.Host.Shell.Clipboard.Split(['\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
}
