using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Popups;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Tutorial;

/// <summary>The cards that explain one rule each, with a picture made of tiles. The script names them by their place.</summary>
static class RuleCards
{
    const float PictureWidth = 464, PictureHeight = 216;

    public static RectNode[] Build() =>
    [
        Card(TutorialLines.WelcomeTitle, Fan(), TutorialLines.WelcomeRule, TutorialLines.LetsPlay),
        Card(TutorialLines.MatchTitle, Chain(), TutorialLines.MatchRule, TutorialLines.GotIt),
        Card(TutorialLines.BoneyardTitle, Boneyard(), TutorialLines.BoneyardRule, TutorialLines.GotIt, readsAlong: true),
        Card(TutorialLines.ScoreTitle, Leftovers(), TutorialLines.ScoreRule, TutorialLines.GotIt, readsAlong: true),
    ];

    /// <param name="readsAlong">
    /// Whether the picture reads along an arrow, and so runs from the right where the screen does. A fan or a chain of
    /// tiles keeps its places, since mirrored it would no longer match.
    /// </param>
    static RectNode Card(Words title, Node[] picture, Words rule, Words answer, bool readsAlong = false) =>
        Popup(title, out _,
                Picture(new RectNode("Picture", picture).Sized(PictureWidth, PictureHeight), readsAlong).OnGlass(opacity: 0.5f),
                Paragraph(rule, TextStyle.Body.Sized(23)),
                Gap(2),
                Buttons.Primary(answer, out _).Named("RuleButton"))
            .Named("RuleCard").WithoutClose().Inactive();

    static RectNode Picture(RectNode picture, bool readsAlong) => readsAlong ? picture : picture.LeftToRight();

    static Node[] Fan() =>
    [
        Domino(1, 4, 68, -132, -16, 24), Domino(6, 2, 68, 132, -16, -24),
        Domino(3, 5, 68, -68, 5, 12), Domino(4, 0, 68, 68, 5, -12), Domino(6, 6, 68, 0, 12),
    ];

    /// <summary>Three tiles in a line, with a frame round each pair of halves that touch.</summary>
    static Node[] Chain() =>
    [
        Domino(2, 6, 66, -140, 0, -90), Domino(6, 3, 66, 0, 0, -90), Domino(3, 5, 66, 140, 0, -90),
        Joint(-70), Joint(70),
    ];

    static Node[] Boneyard() =>
    [
        .. Enumerable.Range(0, 6).Select(i =>
            MenuTile.Create(0, 0, 42, faceDown: true).CenteredAt(Anchor.Center, -166 + i % 3 * 52, i < 3 ? 48 : -46)),
        Arrow(22),
        Icon(FxArt.Glow, 230, Palette.Gold.WithAlpha(0.6f)).CenteredAt(Anchor.Center, 138, 0),
        Domino(3, 4, 72, 138, 0, -10),
    ];

    static Node[] Leftovers() =>
    [
        Domino(1, 3, 66, -158, 0, 6), Domino(4, 2, 66, -76, 0, -6),
        Arrow(16),
        Text("+10", TextStyle.Display.In(Palette.Gold)).CenteredAt(Anchor.Center, 128, 0),
    ];

    static RectNode Domino(int bottom, int top, float width, float x, float y, float degrees = 0) =>
        MenuTile.Create(bottom, top, width).CenteredAt(Anchor.Center, x, y).Rotated(degrees);

    static RectNode Arrow(float x) => Icon(Icons.Forward, 48).CenteredAt(Anchor.Center, x, 0);

    static RectNode Joint(float x) =>
        new RectNode("Joint",
                new RectNode("Mark", Icon(Icons.Check, 26, Palette.Ink)).Sized(40).CenteredAt(Anchor.Top, 0, 14)
                    .With(new Box(new(Palette.Gold, BoxStyle.Round))))
            .Sized(136, 92).CenteredAt(Anchor.Center, x, -2).Outlined(Palette.Gold, 4, 16);
}
