using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Dominoes.Engine.Text;

/// <summary>The bundled faces, and which of them draws a character. What none has is left to the system's fonts.</summary>
public static class Fonts
{
    /// <summary>The height of a line over the font size. It is the same in every bundled face.</summary>
    public const float LineHeight = 1.25f;

    /// <summary>How far above the baseline the middle of a capital lies, over the font size.</summary>
    internal const float CapitalsMiddle = 0.355f;

    const string Simplified = "NotoSansSC-Bold";
    const string Traditional = "NotoSansTC-Bold";
    const string Japanese = "NotoSansJP-Bold";
    const string Korean = "NotoSansKR-Bold";

    // The weight in Nunito that each fallback face matches; a run that asks for more is emboldened. The CJK faces are
    // Bold, and their many strokes set as dark as Nunito ExtraBold. The Thai, Arabic and Hebrew faces are already as
    // heavy as Nunito Black, and stroking them would close Thai loops and crowd Arabic dots: they are not listed.
    static readonly Dictionary<string, FontWeight> FallbackWeights = new()
    {
        [Japanese] = FontWeight.ExtraBold,
        [Simplified] = FontWeight.ExtraBold,
        [Traditional] = FontWeight.ExtraBold,
        [Korean] = FontWeight.ExtraBold,
    };

    static readonly ConcurrentDictionary<string, SKTypeface> Faces = ProcessWideFaces();
    static readonly Dictionary<string, SKFont> Probes = [];
    static readonly Lock Installing = new();

    /// <summary>
    /// Keeps the shaper from searching the system's fonts for characters that draw nothing. The shaper is shared by the
    /// whole process, so this is done by code that stays loaded as long as it does: the first text shaped outside any
    /// launch that is unloaded later, or the host of such launches before it starts them.
    /// </summary>
    public static void KeepInvisibleCharactersFromTheSystem()
    {
        lock (Installing)
        {
            if (FontFallback.CharacterMatcher is not VisibleFromTheSystem)
                FontFallback.CharacterMatcher = new VisibleFromTheSystem(FontFallback.CharacterMatcher);
        }
    }

    /// <summary>Whether the bundled faces can draw the character.</summary>
    public static bool Covers(Rune character) =>
        IsInvisible(character) || Candidates(character, FontWeight.Bold).Any(face => Has(face, character));

    internal static SKTypeface Load(string face) =>
        Faces.GetOrAdd(face, name => SKTypeface.FromFile(Resources.PathOf($"fonts/{name}")));

    /// <summary>
    /// How much wider than its outlines a face must be drawn, over the font size, to carry a weight that it lacks.
    /// The CJK faces come in Bold alone, so a Black title in them would be lighter than the Latin around it.
    /// </summary>
    internal static float Emboldening(string face, FontWeight weight) =>
        FallbackWeights.TryGetValue(face, out var own) && weight > own ? Stem(weight) - Stem(own) : 0;

    /// <summary>Cuts a text into runs that one face draws. Spaces and marks stay with the letters before them.</summary>
    internal static IEnumerable<(string Text, string Face)> Split(string text, FontWeight weight)
    {
        var (start, end) = (0, 0);
        var current = MainFace(weight);
        foreach (var character in text.EnumerateRunes())
        {
            var follows = Rune.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpaceSeparator;
            var face = IsInvisible(character) || (follows && Has(current, character))
                ? current
                : Candidates(character, weight).FirstOrDefault(face => Has(face, character), MainFace(weight));
            if (face != current && end > start)
            {
                yield return (text[start..end], current);
                start = end;
            }

            current = face;
            end += character.Utf16SequenceLength;
        }

        if (end > start) yield return (text[start..end], current);
    }

    // Chosen by block, so that a face is only loaded once its script is on screen.
    static string[] Candidates(Rune character, FontWeight weight) => character.Value switch
    {
        >= 0x370 and <= 0x3FF or >= 0x1F00 and <= 0x1FFF => [NotoSans(weight)],
        >= 0x590 and <= 0x5FF => ["NotoSansHebrew-Bold"],
        >= 0x600 and <= 0x6FF or >= 0xFE70 and <= 0xFEFF => ["NotoSansArabic-Bold"],
        >= 0xE00 and <= 0xE7F => ["NotoSansThai-Bold"],
        >= 0x3131 and <= 0x318E or >= 0xAC00 and <= 0xD7A3 => [Korean],
        >= 0x3000 and <= 0xFFEF => Localization.SelectedLocale.Code switch
        {
            "ja" => [Japanese, Traditional, Simplified],
            "zh-hant" => [Traditional, Simplified, Japanese],
            _ => [Simplified, Traditional, Japanese],
        },
        _ => [MainFace(weight), NotoSans(weight), "NotoSansSymbols2-Regular", "NotoSansMath-Regular"],
    };

    static string MainFace(FontWeight weight) => weight switch
    {
        FontWeight.Bold => "Nunito-Bold",
        FontWeight.ExtraBold => "Nunito-ExtraBold",
        _ => "Nunito-Black",
    };

    // How wide Nunito's stems are, over the em, at each weight.
    static float Stem(FontWeight weight) => weight switch
    {
        FontWeight.Bold => 0.127f,
        FontWeight.ExtraBold => 0.153f,
        _ => 0.18f,
    };

    static string NotoSans(FontWeight weight) => weight == FontWeight.Bold ? "NotoSans-Bold" : "NotoSans-ExtraBold";

    internal static bool IsInvisible(Rune character) =>
        Rune.GetUnicodeCategory(character) is UnicodeCategory.Control or UnicodeCategory.Format;

    static bool Has(string face, Rune character)
    {
        if (!Probes.TryGetValue(face, out var probe)) Probes[face] = probe = new SKFont(Load(face));
        return probe.ContainsGlyph(character.Value);
    }

    // The shaper keeps every face it has seen for good, so all the launches of one process share theirs.
    static ConcurrentDictionary<string, SKTypeface> ProcessWideFaces()
    {
        const string Key = "Dominoes.Fonts";
        lock (AppDomain.CurrentDomain)
        {
            var faces = AppContext.GetData(Key) as ConcurrentDictionary<string, SKTypeface> ?? [];
            AppContext.SetData(Key, faces);
            return faces;
        }
    }

    // The shaper asks the system for a face for every character that the run's face lacks, the invisible ones too: the
    // marks that set a name apart, the word joiners between Japanese phrases and line feeds. Each question costs a
    // search of the system's fonts, a millisecond or so, and the face it finds draws nothing for them either. They
    // stay in the face of the text around them, which hides them as any face does; a visible character that no
    // bundled face has is still looked for among the system's fonts.
    sealed class VisibleFromTheSystem(ICharacterMatcher system) : ICharacterMatcher
    {
        public SKTypeface? MatchCharacter(
            string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
            Rune.IsValid(character) && IsInvisible(new Rune(character))
                ? null
                : system.MatchCharacter(familyName, weight, width, slant, bcp47, character);
    }
}
