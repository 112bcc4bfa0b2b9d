using System.Globalization;

namespace Dominoes.Server.Http;

/// <summary>One untrusted value. Reading it checks it, and refuses the request when it is out of bounds.</summary>
readonly record struct Field(string Name, string? Raw)
{
    const int MaxIdLength = 64;

    public string Id() => Text(MaxIdLength);

    public string? OptionalId() => Raw is null ? null : Id();

    public string Text(int maxLength) =>
        TextOrEmpty(maxLength) is { Length: > 0 } text ? text : throw Refusal.Invalid(Name);

    public string TextOrEmpty(int maxLength)
    {
        var text = Raw?.Trim() ?? "";
        return text.Length <= maxLength && !text.Any(char.IsControl) ? text : throw Refusal.Invalid(Name);
    }

    /// <summary>A text that other players will see, which must also pass <see cref="ShownText"/>.</summary>
    public string Shown(int maxLength) =>
        ShownOrEmpty(maxLength) is { Length: > 0 } text ? text : throw Refusal.Invalid(Name, "it is empty");

    /// <summary>Like <see cref="Shown"/>, but a text that others may not see gives null instead of a refusal.</summary>
    public string? ShownOrNull(int maxLength) => Raw is { } raw && ShownText.Fault(raw.Trim()) is not null ? null : Text(maxLength);

    public string ShownOrEmpty(int maxLength)
    {
        var text = Raw?.Trim() ?? "";
        if (text.Length > 0 && ShownText.Fault(text) is { } fault)
            throw Refusal.Invalid(Name, fault);
        return text.Length <= maxLength ? text : throw Refusal.Invalid(Name, $"it is longer than {maxLength} characters");
    }

    /// <summary>A whole number from 0 to <paramref name="max"/>.</summary>
    public int Number(int max) => Stamp() is var number && number <= max ? (int)number : throw Refusal.Invalid(Name);

    public long Stamp() =>
        long.TryParse(Raw, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Refusal.Invalid(Name);

    public bool Switch() => Number(1) == 1;
}
