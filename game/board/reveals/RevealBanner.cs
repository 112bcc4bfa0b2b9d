using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Board;

static class RevealBanner
{
    // Low enough to clear the name under the top seat's portrait.
    const float AboveCentre = 264;
    const float Radius = 26;

    /// <summary>A hidden headline above the spot where tiles spin, on a plate so that it reads over a full board.</summary>
    public static RectNode Build(LocalizedString words, Color accent, float size = 52) =>
        Row(0, Text(words, TextStyle.Display.Sized(size).In(accent))).Named("Banner " + words.Key).Padded(34, 10)
            .OnPanel(Tone.Deep, Radius).Outlined(accent, 3, Radius)
            .CenteredAt(Anchor.Center, 0, AboveCentre).Inactive();
}
