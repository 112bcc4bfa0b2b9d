/*
 * The constructor checks each argument against the known options and stores its value by name,
 * dashes included. An option without a value is kept as empty text, which tells it from an absent
 * one, null. The readers look names up afterwards, so a missing required option or a malformed
 * number faults only when asked for.
 */
using System.Globalization;

namespace Dominoes.Engine;

/// <summary>
/// A host's options, written <c>--name value</c> or <c>--name=value</c>. Every fault is a <see cref="UsageException"/>.
/// </summary>
public sealed class CommandLine
{
    readonly Dictionary<string, string> given = [];

    /// <param name="known">The options as help shows them: "--out FOLDER" takes a value, "--older" does not.</param>
    public CommandLine(IReadOnlyList<string> arguments, IEnumerable<string> known)
    {
        var takesValue = known.Select(option => option.Split(' ')).ToDictionary(words => words[0], words => words.Length > 1);
        for (int i = 0; i < arguments.Count; i++)
        {
            // Only the first equals sign splits: --out=a=b gives the value a=b.
            string[] halves = arguments[i].Split('=', 2);
            string name = halves[0];
            if (!takesValue.TryGetValue(name, out bool needsValue))
                throw new UsageException($"Unknown option '{name}'. Try --help.");

            string value = halves.ElementAtOrDefault(1) ?? "";
            // A value that itself starts with two dashes must follow an equals sign.
            if (needsValue && halves.Length == 1 && i + 1 < arguments.Count && !arguments[i + 1].StartsWith("--"))
                value = arguments[++i];
            // Faults a needed value that is empty and an unneeded one that is not; --older= passes
            // as --older.
            if (needsValue == (value == ""))
                throw new UsageException(needsValue ? $"{name} needs a value." : $"{name} takes no value.");
            given[name] = value;
        }
    }

    public bool Has(string name) => given.ContainsKey(name);

    public string? Text(string name) => given.GetValueOrDefault(name);

    public string Required(string name) => Text(name) ?? throw new UsageException($"{name} is required.");

    public int Number(string name, int fallback) => Text(name) switch
    {
        null => fallback,
        var text when int.TryParse(text, CultureInfo.InvariantCulture, out int number) => number,
        var text => throw new UsageException($"{name} needs a whole number, not '{text}'."),
    };
}
