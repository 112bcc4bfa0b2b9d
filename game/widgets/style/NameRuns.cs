namespace Dominoes.Game.Widgets;

/// <summary>
/// Names from outside (a player's, a team's) put into a sentence. Each is an isolated run, so that nothing in it can
/// reorder the sentence around it. A label that shows a name alone isolates it by itself, as
/// <see cref="Typography.NameText"/> does.
/// </summary>
public static class NameRuns
{
    /// <summary>Fills a placeholder of a sentence with a name.</summary>
    public static LocalizedString WithName(this LocalizedString text, string placeholder, string name) =>
        text.With(placeholder, Bidi.Isolate(name));

    /// <summary>Several names, as for a team, each set apart from the others and from the separator.</summary>
    public static string JoinNames(string separator, IEnumerable<string> names) =>
        string.Join(separator, names.Select(Bidi.Isolate));

    /// <summary>A name for a text that reads mark-up: drawn literally, and isolated.</summary>
    public static string NameMarkup(string name) => Bidi.Isolate(Markup.Escape(name));
}
