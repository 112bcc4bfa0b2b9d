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

    /// <summary>A whole number from 0 to <paramref name="max"/>.</summary>
    public int Number(int max) => Stamp() is var number && number <= max ? (int)number : throw Refusal.Invalid(Name);

    public long Stamp() =>
        long.TryParse(Raw, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Refusal.Invalid(Name);

    public bool Switch() => Number(1) == 1;
}
