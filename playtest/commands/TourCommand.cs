using System.Diagnostics;

namespace Dominoes.Playtest;

sealed class TourCommand : Command
{
    public override string Name => "tour";
    public override string Summary => "Writes a PNG of every screen, popup and key moment into the --out folder.";
    public override string[] Options => ["--out FOLDER", "--only AREA,AREA", "--language CODE", "--older"];

    public override int Run(CommandLine line)
    {
        var chapters = Discovery.Named<TourChapter>(line.Text("--only"), chapter => chapter.Area);
        string folder = Path.GetFullPath(line.Required("--out"));
        int failed = 0;
        Parallel.ForEach(chapters, new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, chapter =>
        {
            var watch = Stopwatch.StartNew();
            try
            {
                using var tour =
                    new Tour(Path.Combine(folder, chapter.Area + "-"), line.Text("--language"), line.Has("--older"));
                chapter.Play(tour);
                Console.WriteLine($"{chapter.Area}: done in {watch.Elapsed.TotalSeconds:0.0} s");
            }
            catch (Exception error)
            {
                Interlocked.Increment(ref failed);
                Console.Error.WriteLine($"{chapter.Area}: FAILED. {error}");
            }
        });
        return failed == 0 ? 0 : 1;
    }
}
