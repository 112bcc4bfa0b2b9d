using System.Collections.Immutable;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Dominoes.Engine.Text;

/// <summary>
/// Names one text of the table <c>assets/texts/{area}/{locale}.json</c>, together with the values of its
/// <c>{placeholders}</c>. It is immutable, and looked up anew at each read so that it follows the selected locale.
/// </summary>
public sealed partial class LocalizedString(string area, string key)
{
    ImmutableDictionary<string, object?> values = ImmutableDictionary<string, object?>.Empty;
    long? count;

    public string Area => area;

    public string Key => key;

    /// <summary>The text in the selected locale, its placeholders filled.</summary>
    public string Value => Fill(value => value);

    /// <summary>The same for a label that reads mark-up: the text's own tags apply, those inside a value do not.</summary>
    public string MarkupValue => Fill(Markup.Escape);

    [GeneratedRegex(@"\{(\w+)\}")]
    static partial Regex Placeholder { get; }

    /// <summary>A copy in which <c>{name}</c> reads as the value: a string, a number or another localized string.</summary>
    public LocalizedString With(string name, object? value) =>
        new(area, key) { values = values.SetItem(name, value), count = count };

    /// <summary>A copy worded in the form that the count takes in the selected language: "1 point", "2 points".</summary>
    public LocalizedString Counted(long count) => new(area, key) { values = values, count = count };

    /// <summary>A copy in which each public property of the argument fills the placeholder of its name.</summary>
    public LocalizedString With<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] T>(T argument)
        where T : notnull =>
        typeof(T).GetProperties().Aggregate(this, (text, member) => text.With(member.Name, member.GetValue(argument)));

    public override string ToString() => Value;

    string Fill(Func<string, string> quote)
    {
        var text = Localization.Get(area, key, count);
        return Placeholder.Replace(text, match => values.TryGetValue(match.Groups[1].Value, out var value)
            ? quote(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "")
            : match.Value);
    }
}
