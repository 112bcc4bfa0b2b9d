using System.Collections.Concurrent;

namespace Dominoes.Tests.Playtest;

/// <summary>
/// The tour's text check on the chapters and languages most likely to run out of room. The full check is
/// <c>playtest tour --out FOLDER --language all</c>, and <c>--older</c> for the older presentation.
/// </summary>
public class TourTextTests
{
    [Theory]
    [InlineData("de", false, "widgets,search,results")]
    [InlineData("ar", false, "search")]
    [InlineData("ko", false, "tutorial,boosters,social")]
    [InlineData("ko", false, "menus,teams")]
    [InlineData("en", true, "menus,teams,board")]
    public void No_text_in_the_tour_is_too_small_spills_out_of_its_room_or_is_cut(
        string language, bool older, string areas)
    {
        var folder = Directory.CreateTempSubdirectory("dominoes-tour-");
        try
        {
            var problems = new ConcurrentBag<string>();
            Parallel.ForEach(TourChapter.Named(areas), chapter =>
            {
                using var tour = new Tour(Path.Combine(folder.FullName, chapter.Area + "-"), language, older);
                chapter.Play(tour);
                foreach (var problem in tour.TextProblems)
                    problems.Add(problem);
            });
            Assert.Empty(problems.Order(StringComparer.Ordinal));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
