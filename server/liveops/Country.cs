using Dominoes.Server.Http;

namespace Dominoes.Server.Live;

/// <summary>
/// The country that a client reports as "c", which is stored with the player and the teams they found and picks the
/// local boards and the team list. It is held to the rule of texts that others see, as it names where they play.
/// </summary>
static class Country
{
    public static string Of(Call call) => call.Query("c").Shown(Limits.CountryLength);

    /// <summary>The country of a read that may leave it out, as the world boards do.</summary>
    public static string? OptionalOf(Call call) => call.Query("c").Raw is null ? null : Of(call);
}
