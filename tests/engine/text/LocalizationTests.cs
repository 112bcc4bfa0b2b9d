/*
 * Checks the choice of a locale, the binding of labels to localized texts, and the text tables
 * shipped with the game. The table tests gather complaints as strings and hand them to AssertNone,
 * which reports them together. Texts named by the game are collected from static fields and from
 * asset settings, then looked up in English. The English table is the yardstick for the others,
 * apart from plural forms, which are held against the rules of their own language.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Tests.Engine.Text;

public class LocalizationTests
{
    /// <summary>
    /// Underscores and an encoding suffix are accepted, and a script outweighs a region:
    /// "zh-Hant-CN" stays traditional. A language without a table, or an empty name, gives English.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", "pt")]
    [InlineData("zh_CN.UTF-8", "zh-hans")]
    [InlineData("zh-Hant-CN", "zh-hant")]
    [InlineData("zh", "zh-hant")]
    [InlineData("sr-Latn", "hr")]
    [InlineData("iw", "he")]
    [InlineData("nl-NL", "en")]
    [InlineData("", "en")]
    public void The_system_language_selects_a_locale(string language, string code) =>
        Assert.Equal(code, Locale.Closest(language).Code);

    [Theory]
    [InlineData("zh-hans", "zh-Hans")]
    [InlineData("zh-hant", "zh-Hant")]
    [InlineData("pt", "pt")]
    public void A_locale_is_named_by_its_language_tag(string code, string tag) =>
        Assert.Equal(tag, Locale.All.Single(locale => locale.Code == code).Tag);

    /// <summary>
    /// The key "sample" is put into the English table alone, so showing it in French or German also
    /// tests the fallback to English.
    /// </summary>
    [Fact]
    public void A_bound_label_follows_the_locale_and_shows_values_literally() => Scenario.Engine(player =>
    {
        var french = Locale.Closest("fr");
        Editable(Locale.English)["sample"] = "<b>{Name}</b> has {score}";
        // The name holds a tag and a placeholder of its own. Both must come out as typed, while
        // the tags of the table's text are obeyed.
        var text = new LocalizedString("game", "sample").With(new { Name = "<b>{score}" }).With("score", 1500);
        var (shown, late) = (new Label { Localized = text, RichText = true }, new Label { Localized = text });
        Stage.Add(new RectNode("Shown").With(shown));
        Assert.Equal("<b>{score} has 1500", shown.VisibleText);

        Localization.SelectedLocale = french;
        Assert.Equal("<b>{score} has 1500", shown.VisibleText);

        // Editing the table tells no label; the change of locale that follows is what makes the
        // bound label read its text again.
        Editable(Locale.English)["sample"] = "{score} points";
        Localization.SelectedLocale = Locale.Closest("de");
        Stage.Add(new RectNode("Late").With(late));
        Assert.Equal(("1500 points", "1500 points"), (shown.Text, late.Text));

        // Setting the text directly ends the binding, so the next change of locale must leave it
        // alone.
        shown.Text = "Plain";
        Localization.SelectedLocale = french;
        Assert.Equal("Plain", shown.Text);

        // The cast hands back the dictionary the lookup itself uses. If Table returned a copy, the
        // edits above would have no effect.
        static Dictionary<string, string> Editable(Locale locale) =>
            (Dictionary<string, string>)Localization.Table("game", locale);
    });

    [Fact]
    public void Every_text_that_the_game_names_exists_in_English() => Scenario.Play(player =>
    {
        // Finds single texts and collections of them in static fields, private ones included.
        // Types with open generic parameters are left out because their static fields cannot be
        // read. A text built inside a method is not seen here.
        var named = typeof(Theme).Assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => field.FieldType == typeof(LocalizedString)
                || field.FieldType.IsAssignableTo(typeof(IEnumerable<LocalizedString>)))
            .Select(field => field.GetValue(null))
            .SelectMany(value => value is LocalizedString one ? [one] : value as IEnumerable<LocalizedString> ?? []);

        AssertNone(named.Concat(NamedByAssets()).Where(text => !Localization.Table(text.Area, Locale.English).ContainsKey(text.Key))
            .Select(text => $"{text.Area}/en has no '{text.Key}'"));
    });

    /// <summary>
    /// The parser rejects comments and trailing commas by default, so assets that use them need
    /// these options.
    /// </summary>
    static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    // Settings that name a text by its key, wherever it sits in them.
    static IEnumerable<LocalizedString> NamedByAssets() =>
        from named in new[]
        {
            (Assets: new[] { "TitleSystem" }, Property: "TextKey", Area: Dominoes.Game.State.ProgressionTexts.Area),
            (Assets: ["TutorialScript"], Property: "_localizedString", Area: Dominoes.Game.Tutorial.TutorialLines.Area),
            (Assets: Resources.List("RewardTypes"), Property: "textKey", Area: Dominoes.Game.Live.LiveTexts.Area),
        }
        from asset in named.Assets
        from key in KeysIn(JsonNode.Parse(Resources.LoadText(asset)!, null, Lenient), named.Property)
        select new LocalizedString(named.Area, key);

    /// <summary>
    /// Walks objects and arrays to any depth: {"a": [{"TextKey": "x"}, {"TextKey": "y"}]} yields x
    /// and y. A matching property that holds an object or array is searched instead of taken as a
    /// key, and a null node yields nothing.
    /// </summary>
    static IEnumerable<string> KeysIn(JsonNode? node, string property) => node switch
    {
        JsonObject members => members.SelectMany(member => member.Key == property && member.Value is JsonValue key
            ? [key.GetValue<string>()]
            : KeysIn(member.Value, property)),
        JsonArray items => items.SelectMany(item => KeysIn(item, property)),
        _ => [],
    };

    [Fact]
    public void Every_table_matches_the_English_one_and_can_be_drawn() => Scenario.Engine(player =>
    {
        // With no tables found, the check below would pass without having looked at anything.
        Assert.NotEmpty(Resources.List("texts"));
        AssertNone(Resources.List("texts").SelectMany(path => FaultsOf(path).Select(fault => $"{path}: {fault}")));
    });

    [Fact]
    public void Every_area_has_a_table_in_every_language() => Scenario.Engine(player =>
    {
        var tables = Resources.List("texts").ToList();
        // Areas are learnt from the tables themselves: once one language has an area, each locale
        // must have it too.
        var areas = tables.Select(path => path.Split('/')[1]).Distinct();

        AssertNone(areas.SelectMany(area => Locale.All.Select(locale => $"texts/{area}/{locale.Code}")).Except(tables)
            .Select(path => $"{path} is missing"));
    });

    static IEnumerable<string> FaultsOf(string path)
    {
        // The name must have exactly three parts and end in a known code. A bad name returns at
        // once, as there is no locale to load a table for.
        if (path.Split('/') is not [_, var area, var code] || Locale.All.FirstOrDefault(l => l.Code == code) is not { } locale)
            return ["not named texts/<area>/<locale code>"];

        var (english, table) = (Localization.Table(area, Locale.English), Localization.Table(area, locale));
        // Keys with '#' are forms of counted texts. They are kept out of the comparison with
        // English because languages differ in the forms they have.
        var forms = table.Keys.Where(key => key.Contains('#')).ToHashSet();
        return
        [
            .. english.Keys.Where(key => !key.Contains('#')).Except(table.Keys).Select(key => $"'{key}' is missing"),
            .. table.Keys.Except(forms).Except(english.Keys).Select(key => $"'{key}' is not in English"),
            .. forms.SelectMany(form => FaultsOfForm(form, table, locale)),
            .. table.Keys.Except(forms).Intersect(english.Keys).Where(key => !Slots(table[key]).SetEquals(Slots(english[key])))
                .Select(key => $"'{key}' has other placeholders or tags than in English"),
            .. table.Values.SelectMany(text => text.EnumerateRunes()).Distinct().Where(character => !Fonts.Covers(character))
                .Select(character => $"no font has '{character}' (U+{character.Value:X4})"),
        ];
    }

    /// <summary>A counted text's form belongs to a text of the table, in a form the language has; it may leave out the
    /// count, as "a minute" does, but brings no value of its own.</summary>
    static IEnumerable<string> FaultsOfForm(string form, IReadOnlyDictionary<string, string> table, Locale locale)
    {
        // Splits at the first '#', so "minute#one" is the form "one" of the text "minute".
        var (key, category) = (form[..form.IndexOf('#')], form[(form.IndexOf('#') + 1)..]);
        if (!table.TryGetValue(key, out var text))
            return [$"'{form}' is the form of no text"];
        if (!Plural.CategoriesOf(locale).Any(known => Plural.KeyOf(key, known) == form))
            return [$"'{form}' names a form that {locale.Name} does not have"];
        return Slots(table[form]).IsSubsetOf(Slots(text)) ? [] : [$"'{form}' has placeholders or tags that '{key}' lacks"];
    }

    /// <summary>
    /// Braces and whole tags are part of each entry, so "{{x}}" differs from "{x}" and a tag with
    /// another colour counts as another tag. Being a set, it ignores order and repeats, which
    /// leaves translators free to move a placeholder.
    /// </summary>
    static HashSet<string> Slots(string text) =>
        [.. Regex.Matches(text, @"\{+\w+\}+|<[a-z/][^>]*>").Select(match => match.Value)];

    /// <summary>
    /// Joins the faults before asserting, so one failed run lists them all, a line each.
    /// </summary>
    static void AssertNone(IEnumerable<string> faults)
    {
        string report = string.Join('\n', faults);
        Assert.True(report.Length == 0, report);
    }
}
