/*
 * The permitted uses come from the tables in the architecture document through Map, and the actual
 * ones from the source text through Uses. The main test fails on any actual use that is not
 * permitted. Both sides are read with regular expressions, so no code is compiled or loaded for
 * the comparison. The other two tests feed Map and Uses small made-up inputs to pin down how they
 * read.
 */
using System.Text.RegularExpressions;

namespace Dominoes.Tests;

/// <summary>The folders of game/ use one another only as the table in docs/architecture.md allows.</summary>
public partial class GameFolderMapTests
{
    static readonly string Root = FindRoot(AppContext.BaseDirectory);

    [Fact]
    public void Every_folder_uses_only_what_the_map_allows()
    {
        var allowed = Map(File.ReadAllText(Path.Combine(Root, "docs", "architecture.md")));
        var game = Path.Combine(Root, "game");
        var folders = Directory.GetDirectories(game).Select(Path.GetFileName).OfType<string>().Order().ToList();
        // A folder without a row and a row without a folder both fail here. The lookup of
        // allowed[use.Key] below relies on this match.
        Assert.Equal(folders, allowed.Keys.Order());

        var uses = Uses(game, folders);
        var against = uses.SelectMany(use => use.Value.Where(used => !allowed[use.Key].Contains(used))
            .Select(used => $"{use.Key} -> {used}"));
        Assert.Empty(against.Order());
    }

    /// <summary>
    /// In the first case "all above" gives top both earlier rows, printed as high,low because the
    /// names are sorted. In the last, the second table adds high to low, whose own row says
    /// nothing. The x row under "Next" must not show up in any result.
    /// </summary>
    [Theory]
    [InlineData("| `low/` | a | nothing |\n| `high/` | b | low |\n| `top/` | c | all above |", "low:;high:low;top:high,low")]
    [InlineData("| `one/` | a | nothing |", "one:")]
    [InlineData("| `low/` | a | nothing |\n| `high/` | b | low |\n\n## Uses up the table of game/\n\n| `low/` | `high/` | c |",
        "low:high;high:low")]
    public void The_map_is_read_from_its_table(string table, string expected)
    {
        var map = Map($"## The folders of game/\n\n| Folder | Job | Uses |\n|---|---|---|\n{table}\n\n## Next\n| `x/` | y | z |");
        Assert.Equal(expected, string.Join(';', map.Select(row => $"{row.Key}:{string.Join(',', row.Value.Order())}")));
    }

    [Fact]
    public void A_global_using_in_any_folder_counts_for_every_folder()
    {
        var game = Directory.CreateTempSubdirectory("folder-map-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(game, "low"));
            Directory.CreateDirectory(Path.Combine(game, "high", "parts"));
            File.WriteAllText(Path.Combine(game, "low", "Low.cs"), "namespace Dominoes.Game.Low;\n");
            File.WriteAllText(Path.Combine(game, "high", "High.cs"), "namespace Dominoes.Game.High;\n");
            File.WriteAllText(Path.Combine(game, "high", "parts", "GlobalUsings.cs"), "global using static Dominoes.Game.High.Kit;\n");

            var uses = Uses(game, ["high", "low"]);
            // Only high/parts holds the global using, yet low is charged with high.
            Assert.Equal("high", Assert.Single(uses["low"]));
        }
        finally
        {
            Directory.Delete(game, recursive: true);
        }
    }

    /// <summary>
    /// Which folders each folder may use, from the table under "The folders of game/" and the uses up that table that
    /// "Uses up the table of game/" names.
    /// </summary>
    static Dictionary<string, HashSet<string>> Map(string document)
    {
        var map = new Dictionary<string, HashSet<string>>();
        foreach (System.Text.RegularExpressions.Match row in TableRow().Matches(Section(document, "## The folders of game/")))
        {
            string uses = row.Groups["uses"].Value.Trim();
            // "all above" copies the keys gathered so far, so the order of the rows matters. The
            // row's own folder is not among them, because its value is worked out before it is
            // stored.
            map[row.Groups["folder"].Value] = uses switch
            {
                "nothing" => [],
                "all above" => [.. map.Keys],
                _ => [.. uses.Split(',', StringSplitOptions.TrimEntries)],
            };
        }
        // These rows add to sets made by the first table; a folder that has no row there throws
        // KeyNotFoundException.
        foreach (System.Text.RegularExpressions.Match row in UpRow().Matches(Section(document, "## Uses up the table of game/")))
            map[row.Groups["from"].Value].Add(row.Groups["to"].Value);
        return map;
    }

    /// <summary>
    /// Returns the text from the heading up to the next second-level heading, or to the end of the
    /// document. A missing heading gives no text and therefore no rows, which makes the second
    /// table optional. Headings of level three stay inside the section.
    /// </summary>
    static string Section(string document, string heading)
    {
        int start = document.IndexOf(heading, StringComparison.Ordinal);
        if (start < 0)
            return "";
        var section = document[start..];
        int next = section.IndexOf("\n## ", 1, StringComparison.Ordinal);
        return next < 0 ? section : section[..next];
    }

    /// <summary>
    /// The other folders that each folder's files name, in using lines or qualified names. What the files directly in
    /// game/ name, and a global using wherever it stands, counts for every folder.
    /// </summary>
    static Dictionary<string, HashSet<string>> Uses(string game, List<string> folders)
    {
        // Subfolders are searched too, and their files count for the top folder.
        var files = folders.ToDictionary(folder => folder,
            folder => Directory.GetFiles(Path.Combine(game, folder), "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText).ToList());
        // Maps a namespace to the folder that declares it. If two folders declare the same one,
        // the folder listed first keeps it.
        var folderOf = new Dictionary<string, string>();
        foreach (var (folder, texts) in files)
            foreach (var text in texts)
                if (Namespace().Match(text) is { Success: true } declared)
                    folderOf.TryAdd(declared.Groups[1].Value, folder);

        var everywhere = Directory.GetFiles(game, "*.cs").Select(File.ReadAllText).SelectMany(Named)
            .Concat(files.Values.SelectMany(texts => texts).SelectMany(text => GlobalUsing().Matches(text))
                .Select(match => match.Groups[1].Value))
            .ToList();
        // Names that no folder declares come back as null and are dropped by OfType; a folder's
        // use of itself is dropped as well.
        return files.ToDictionary(pair => pair.Key, pair => pair.Value.SelectMany(Named).Concat(everywhere)
            .Select(name => folderOf.GetValueOrDefault(name)).OfType<string>().Where(used => used != pair.Key).ToHashSet());
    }

    /// <summary>
    /// The file's own namespace declaration is blanked first, so that declaring a namespace doesn't
    /// count as using it. This matters most for files directly in game/, whose names are charged to
    /// all folders.
    /// </summary>
    static IEnumerable<string> Named(string text) =>
        GameName().Matches(Namespace().Replace(text, "")).Select(match => match.Groups[1].Value);

    /// <summary>
    /// Climbs until it meets the folder with the solution file, and throws once there is no parent
    /// left. The trailing separator is trimmed because GetDirectoryName would otherwise only strip
    /// it and stay in the same folder.
    /// </summary>
    static string FindRoot(string folder) => File.Exists(Path.Combine(folder, "Dominoes.slnx"))
        ? folder
        : FindRoot(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(folder)) ?? throw new DirectoryNotFoundException("No checkout above the tests."));

    /// <summary>
    /// The heading and the dashed line are skipped, since a row must begin with a back-quoted
    /// lower-case name that ends in a slash.
    /// </summary>
    [GeneratedRegex(@"^\|\s*`(?<folder>[a-z_]+)/`\s*\|[^|]*\|(?<uses>[^|]*)\|", RegexOptions.Multiline)]
    private static partial Regex TableRow();

    [GeneratedRegex(@"^\|\s*`(?<from>[a-z_]+)/`\s*\|\s*`(?<to>[a-z_]+)/`\s*\|", RegexOptions.Multiline)]
    private static partial Regex UpRow();

    /// <summary>
    /// Captures one segment after Dominoes.Game, so Dominoes.Game.High.Kit and Dominoes.Game.High
    /// both count as Dominoes.Game.High. The two patterns below do the same, which lets their
    /// captures serve as keys of folderOf.
    /// </summary>
    [GeneratedRegex(@"^namespace (Dominoes\.Game\.\w+)", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    [GeneratedRegex(@"^\s*global\s+using\s+(?:static\s+)?(?:\w+\s*=\s*)?(Dominoes\.Game\.\w+)", RegexOptions.Multiline)]
    private static partial Regex GlobalUsing();

    [GeneratedRegex(@"\b(Dominoes\.Game\.\w+)")]
    private static partial Regex GameName();
}
