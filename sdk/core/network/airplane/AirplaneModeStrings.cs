/*
 * Get reduces a language code to its primary part, picks that language's table and indexes it with
 * the numeric value of the key. Each table must therefore list its texts in the order of the
 * enum's members.
 */
namespace VornSDK.Core.Network;

public enum AirplaneModeTextKey { NoConnectionTitle, NoConnectionDescription, Refresh }

/// <summary>The popup's built-in texts, indexed by <see cref="AirplaneModeTextKey"/>. Other languages get English.</summary>
public static class AirplaneModeStrings
{
    static readonly string[] En =
    [
        "We couldn’t reach the internet",
        "Ads are what keep our games free to play.\nPlease verify your connection and refresh.",
        "Refresh",
    ];

    static readonly string[] Fr =
    [
        "Connexion impossible",
        "La publicité nous permet de garder nos jeux gratuits.\nVérifie ta connexion, puis actualise.",
        "Actualiser",
    ];

    static readonly string[] De =
    [
        "Keine Internetverbindung",
        "Werbung hält unsere Spiele kostenlos.\nBitte überprüfe deine Verbindung und aktualisiere.",
        "Aktualisieren",
    ];

    static readonly string[] Es =
    [
        "Sin conexión a Internet",
        "Los anuncios mantienen nuestros juegos gratis.\nComprueba tu conexión y actualiza.",
        "Actualizar",
    ];

    /// <summary>
    /// A key beyond the end of the table gives an empty string instead of throwing.
    /// </summary>
    public static string Get(AirplaneModeTextKey key, string? languageCode) =>
        TableFor(languageCode).ElementAtOrDefault((int)key) ?? "";

    public static IReadOnlyList<string> TableFor(string? languageCode) => LanguageOf(languageCode) switch
    {
        "fr" => Fr,
        "de" => De,
        "es" => Es,
        _ => En,
    };

    /// <summary>
    /// Narrows the host's language to a code that has a table: "fr-CA" gives "fr", while "it-IT"
    /// gives "en".
    /// </summary>
    public static string DeviceLanguageCode() =>
        LanguageOf(App.Host.Language) is ("fr" or "de" or "es") and var code ? code : "en";

    /// <summary>
    /// Splits at either separator and lowers the case, so "DE_at" becomes "de". Null stays null,
    /// which TableFor answers with English.
    /// </summary>
    static string? LanguageOf(string? code) => code?.Split('-', '_')[0].ToLowerInvariant();
}
