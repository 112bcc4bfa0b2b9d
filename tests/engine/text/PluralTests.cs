/*
 * Checks that each count picks the right plural form and that whole sentences built on it read
 * right in several languages. The first two tests ask Plural directly for the form of a count. The
 * others go through Worded, which selects a language inside an engine scenario, fills the count
 * into a menu, slam or result text and lets Counted choose the wording. Expected texts are packed
 * into one string per row, split at the bar and compared in order, so their order must match that
 * of the counts.
 */
using Dominoes.Game.Board;
using Dominoes.Game.Menus;
using Dominoes.Game.State;

namespace Dominoes.Tests.Engine.Text;

public class PluralTests
{
    /// <summary>
    /// The words and sentences in the rows below follow this order, so a change here shifts their
    /// meaning. The numbers separate rules that look alike: in Russian 21 is "one" because it ends
    /// in 1, yet 11 is "many"; in Arabic 3 and 5 are "few", 11 and 21 "many" and 100 "other".
    /// </summary>
    static readonly long[] Counts = [1, 2, 3, 5, 11, 21, 100];

    [Theory]
    [InlineData("en", "one other other other other other other")]
    [InlineData("de", "one other other other other other other")]
    [InlineData("fr", "one other other other other other other")]
    [InlineData("ar", "one two few few many many other")]
    [InlineData("he", "one two other other other other other")]
    [InlineData("ru", "one few few many many one many")]
    [InlineData("pl", "one few few many many many many")]
    [InlineData("cs", "one few few other other other other")]
    [InlineData("hr", "one few few other other one other")]
    [InlineData("ro", "one few few few few other other")]
    [InlineData("ja", "other other other other other other other")]
    [InlineData("th", "other other other other other other other")]
    public void Each_language_puts_a_count_in_its_own_form(string code, string forms) =>
        Assert.Equal(forms, string.Join(' ', Counts.Select(count => Plural.Of(In(code), count).ToString().ToLowerInvariant())));

    /// <summary>
    /// Zero is added here because Counts lacks it. A form that CategoriesOf does not list for the
    /// language would fail.
    /// </summary>
    [Fact]
    public void Every_language_has_a_form_for_every_count() =>
        Assert.All(Locale.All, locale => Assert.All(Counts.Append(0),
            count => Assert.Contains(Plural.Of(locale, count), Plural.CategoriesOf(locale))));

    /// <summary>Each count as the player reads it, in the languages whose counted words change most.</summary>
    [Theory]
    [InlineData("minutes", "en", "Started 1 minute ago|Started 2 minutes ago|Started 3 minutes ago|Started 5 minutes ago|Started 11 minutes ago|Started 21 minutes ago|Started 100 minutes ago")]
    [InlineData("minutes", "ar", "بدأت قبل دقيقة|بدأت قبل دقيقتين|بدأت قبل 3 دقائق|بدأت قبل 5 دقائق|بدأت قبل 11 دقيقة|بدأت قبل 21 دقيقة|بدأت قبل 100 دقيقة")]
    [InlineData("minutes", "he", "התחיל לפני דקה|התחיל לפני שתי דקות|התחיל לפני 3 דק׳|התחיל לפני 5 דק׳|התחיל לפני 11 דק׳|התחיל לפני 21 דק׳|התחיל לפני 100 דק׳")]
    [InlineData("minutes", "ru", "Начата 1 мин назад|Начата 2 мин назад|Начата 3 мин назад|Начата 5 мин назад|Начата 11 мин назад|Начата 21 мин назад|Начата 100 мин назад")]
    [InlineData("minutes", "ja", "1分前に開始|2分前に開始|3分前に開始|5分前に開始|11分前に開始|21分前に開始|100分前に開始")]
    [InlineData("days", "en", "Started 1 day ago|Started 2 days ago|Started 3 days ago|Started 5 days ago|Started 11 days ago|Started 21 days ago|Started 100 days ago")]
    [InlineData("days", "ar", "بدأت قبل يوم|بدأت قبل يومين|بدأت قبل 3 أيام|بدأت قبل 5 أيام|بدأت قبل 11 يومًا|بدأت قبل 21 يومًا|بدأت قبل 100 يوم")]
    [InlineData("days", "he", "התחיל לפני יום|התחיל לפני יומיים|התחיל לפני 3 ימים|התחיל לפני 5 ימים|התחיל לפני 11 ימים|התחיל לפני 21 ימים|התחיל לפני 100 ימים")]
    public void A_saved_games_age_reads_right_for_every_count(string unit, string code, string ages) =>
        Assert.Equal(ages.Split('|'),
            Worded(code, count => (unit == "days" ? MenuTexts.StartedDaysAgo : MenuTexts.StartedMinutesAgo).With("count", count)));

    /// <summary>
    /// Arabic names one and two points by the noun alone, without a digit, so its row needs 3 and
    /// 11 to show the number as well.
    /// </summary>
    [Theory]
    [InlineData("en", "Your opponent will score 1 point|Your opponent will score 2 points|Your opponent will score 21 points")]
    [InlineData("ar", "سيكسب خصمك نقطة واحدة|سيكسب خصمك نقطتين|سيكسب خصمك 3 نقاط|سيكسب خصمك 11 نقطة")]
    [InlineData("de", "Dein Gegner erhält 1 Punkt|Dein Gegner erhält 2 Punkte")]
    public void The_points_an_opponent_will_score_read_right(string code, string texts)
    {
        var expected = texts.Split('|');
        // The number of expected texts picks the counts: four mean 1, 2, 3 and 11, three mean 1, 2
        // and 21. Any other number falls back to 1 and 2, so a row of another length needs a
        // branch of its own.
        long[] counts = expected.Length == 4 ? [1, 2, 3, 11] : expected.Length == 3 ? [1, 2, 21] : [1, 2];
        Assert.Equal(expected, Worded(code, count => SlamTexts.OpponentScores.With("Score", count), counts));
    }

    [Theory]
    [InlineData("ro", "Primul la 1 punct câștigă|Primul la 2 puncte câștigă|Primul la 19 puncte câștigă|Primul la 100 de puncte câștigă|Primul la 105 puncte câștigă")]
    [InlineData("ru", "Игра идёт до 21 очка|Игра идёт до 100 очков|Игра идёт до 150 очков|Игра идёт до 101 очка|Игра идёт до 102 очков")]
    [InlineData("ar", "يفوز أول من يبلغ 100 نقطة|يفوز أول من يبلغ 150 نقطة|يفوز أول من يبلغ 105 نقاط|يفوز أول من يبلغ 111 نقطة|يفوز أول من يبلغ 200 نقطة")]
    public void The_score_target_reads_right(string code, string texts)
    {
        // Targets go by language, and any code but "ro" and "ru" gets the Arabic list. Romanian
        // puts "de" before the noun at 100 but not at 19 or 105, since 105 ends in 05. Russian has
        // 101 read like 21, while 102 takes the same word as 100.
        long[] targets = code == "ro" ? [1, 2, 19, 100, 105] : code == "ru" ? [21, 100, 150, 101, 102] : [100, 150, 105, 111, 200];
        Assert.Equal(texts.Split('|'),
            Worded(code, count => ResultTexts.FirstTo.With("scoreToReach", count), targets));
    }

    /// <summary>
    /// The caller's function fills the placeholder, and Counted then picks the form for the same
    /// number. Without counts the shared Counts are used.
    /// </summary>
    static string[] Worded(string code, Func<long, LocalizedString> text, long[]? counts = null)
    {
        string[] worded = [];
        Scenario.Engine(_ =>
        {
            Localization.SelectedLocale = In(code);
            // The spread builds the whole array here, so each Value is read while the chosen
            // language is selected and not after the scenario has ended.
            worded = [.. (counts ?? Counts).Select(count => text(count).Counted(count).Value)];
        });
        return worded;
    }

    /// <summary>
    /// Single throws when no locale or more than one has the code, so a mistyped row fails at once.
    /// </summary>
    static Locale In(string code) => Locale.All.Single(locale => locale.Code == code);
}
