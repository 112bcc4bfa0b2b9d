/*
 * Plays tour chapters in parallel, one job for each pair of language and chapter, and gathers the
 * text problems they find. Jobs share only a concurrent bag and a failure counter, so one that
 * throws doesn't stop the others. When all are done, the problems are sorted, written to a list in
 * the output folder and repeated on the error stream. A failed job or any text problem makes the
 * exit code 1.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Dominoes.Playtest;

sealed class TourCommand : Command
{
    public override string Name => "tour";

    public override string Summary =>
        "Writes a PNG of every screen, popup and key moment into the --out folder, and fails on any text that is smaller "
        + "than the look allows, spills out of its room, is cut short or cut inside a word. --language all tours every language, each in a folder of its own.";

    public override string[] Options => ["--out FOLDER", "--only AREA,AREA", "--language CODE|all", "--older"];

    public override int Run(CommandLine line)
    {
        var chapters = TourChapter.Named(line.Text("--only"));
        string folder = Path.GetFullPath(line.Required("--out"));
        string? language = line.Text("--language");
        // An unknown language is refused before any work starts. Codes match in either case, but
        // the word all only in lower case.
        if (language is not null && language != "all" && !Locale.All.Any(locale => locale.Code.Equals(language, StringComparison.OrdinalIgnoreCase)))
        {
            throw new UsageException(
                $"There is no language '{language}'. Choose all or one of: {string.Join(", ", Locale.All.Select(locale => locale.Tag))}.");
        }

        // Touring all gives every language a subfolder named by its code; otherwise the single
        // tour writes to the folder itself, with a null code if no language was named.
        var tours = language == "all"
            ? Locale.All.Select(locale => (Language: (string?)locale.Code, Folder: Path.Combine(folder, locale.Code)))
            : [(language, folder)];
        // Flattened into pairs so that chapters of one language can run side by side: 3 languages
        // with 4 chapters make 12 jobs.
        var work = (from tour in tours from chapter in chapters select (tour.Language, tour.Folder, Chapter: chapter)).ToList();

        int failed = 0;
        var problems = new ConcurrentBag<string>();
        // Half the processors, but at least one, since a limit of 0 is not accepted: 8 give 4 and
        // 1 gives 1.
        Parallel.ForEach(work, new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, item =>
        {
            var (code, into, chapter) = item;
            string name = code is null || language != "all" ? chapter.Area : $"{code}/{chapter.Area}";
            var watch = Stopwatch.StartNew();
            try
            {
                using var tour = new Tour(Path.Combine(into, chapter.Area + "-"), code, line.Has("--older"));
                chapter.Play(tour);
                // Reached only when the chapter plays to its end, so one that throws counts as
                // failed and adds no text problems.
                foreach (var problem in tour.TextProblems)
                    problems.Add($"{(code is null ? "" : code + "/")}{problem}");
                Console.WriteLine($"{name}: done in {watch.Elapsed.TotalSeconds:0.0} s");
            }
            catch (Exception error)
            {
                // Several workers may fail at once, and a plain increment could lose a count.
                Interlocked.Increment(ref failed);
                Console.Error.WriteLine($"{name}: FAILED. {error}");
            }
        });

        // The bag keeps no order and jobs finish in varying order; sorting makes equal results
        // give equal lists.
        var sorted = problems.Order(StringComparer.Ordinal).ToList();
        // Written even when there are no problems, which replaces the list of an earlier run.
        File.WriteAllLines(Path.Combine(folder, "texts.txt"), sorted);
        foreach (var problem in sorted)
            Console.Error.WriteLine(problem);
        if (sorted.Count > 0)
            Console.Error.WriteLine($"{sorted.Count} texts are too small, spill out of their room or are cut (listed in texts.txt).");
        return failed == 0 && sorted.Count == 0 ? 0 : 1;
    }
}
