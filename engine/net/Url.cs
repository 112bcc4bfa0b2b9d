using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Dominoes.Engine.Net;

public static class Url
{
    const string Reserved = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

    /// <summary>Accepts absolute http and https addresses, and nothing else.</summary>
    public static bool TryParseWeb(string? text, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    /// <summary>Escapes a query value: UTF-8, a space as "+", reserved and non-ASCII bytes as lower-case "%xx".</summary>
    public static string Escape(string? value)
    {
        var escaped = new StringBuilder();
        foreach (var unit in Encoding.UTF8.GetBytes(value ?? ""))
        {
            if (unit == ' ')
                escaped.Append('+');
            else if (unit is < 0x20 or >= 0x7F || Reserved.Contains((char)unit))
                escaped.Append($"%{unit:x2}");
            else
                escaped.Append((char)unit);
        }
        return escaped.ToString();
    }
}
