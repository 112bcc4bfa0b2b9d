/*
 * Builds the top bar for either scene and, on a layer of its own, the badges that ScoreGains flies
 * into it. Build makes the widgets of both sides first, arranges them in one of two ways and hands
 * them to a TopBar. It also gives out the badge layer, which the caller passes to Gains together
 * with that bar, so Build has to run first. Both scenes share the same bars, badges and texts, and
 * differ in placing and a few styles.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Controls;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Board;

/// <summary>The top bar in the look of either game scene, and the badges that fly into it.</summary>
static class TopBarLayout
{
    public const float Height = 88;

    /// <summary>
    /// Also sets the height of the shine, three times as much, and the radius of its mask, half as
    /// much, so the three change together.
    /// </summary>
    const float BarHeight = 14;

    /// <summary>In the older bar, room for the two lines of "Your points" with the marks above and below Thai letters.</summary>
    const float TitlesHeight = 50;

    /// <summary>In the older bar, a side's medal and name: room for the longest name an opponent is given.</summary>
    const float OlderInfoWidth = 156;

    public static RectNode Build(bool newerScene, BoneyardCounter counter, out TopBar bar, out RectNode badges)
    {
        var playerBar = ScoreBar(Palette.Gold, out var player);
        var opponentBar = ScoreBar(Palette.Coral, out var opponent);
        // The badges stay out of the bar's own tree because Gains gives their layer a sorting
        // order of its own and places the origins in it, far outside the strip.
        badges = Layer("Gains", player.Badge.Node, opponent.Badge.Node);
        var round = Text("", out var roundText, newerScene ? TextStyle.Small : TextStyle.Strong);
        var target = Text("", out var targetText, TextStyle.Heading.Sized(26));
        var (playerScore, opponentScore) = (player.scoreText.RectNode, opponent.scoreText.RectNode);
        var playerInfo = PlayerInfoUI.Build(TextKey.You, out var playerName);
        var opponentInfo = PlayerInfoUI.Build(TextKey.Opponent, out var opponentName);

        // The newer bar is placed by fixed offsets from the left: the player's side covers 78 to
        // 268, the middle column, 104 wide around 326, covers 274 to 378, and the opponent's side
        // starts at 384, which leaves gaps of 6. In the older bar the lower row is 568 wide. Two
        // infos of 156 and four gaps of 8 leave 224 for the target and the two bars, which grow to
        // share what the target does not need. Widening one part means moving or shrinking its
        // neighbours.
        var scores = newerScene
            ? Layer("Scores",
                Side(Row(6, playerInfo.Grow(), playerScore), playerBar).At(Anchor.Left, 78),
                Column(-2, round, target).Wide(104).CenteredAt(Anchor.Left, 326),
                Side(Row(6, opponentInfo.Grow(), opponentScore), opponentBar).At(Anchor.Left, 384))
            : Layer("Scores",
                Row(8, round,
                    Spacer(), Title(TextKey.YourPoints), playerScore,
                    Spacer(), Title(TextKey.YourOpponent), opponentScore)
                    .Sized(500, TitlesHeight).At(Anchor.TopRight, -18, -5),
                Row(8, playerInfo.Wide(OlderInfoWidth), playerBar.Grow(), target, opponentBar.Grow(),
                        opponentInfo.Wide(OlderInfoWidth))
                    .Sized(568, 28).At(Anchor.Bottom, 0, 4));

        // The skip button starts inactive and appears when ToggleTutorialUI is called with true.
        return Band(newerScene ? 0.6f : 0.85f,
            scores,
            Buttons.Bare(Icons.Menu, out var home).Named("Menu").CenteredAt(Anchor.Left, 38, newerScene ? 0 : 14),
            Buttons.Link(Language.instance.Get(TextKey.Skip), out var skip).Named("Skip").At(Anchor.Right, -20).Inactive())
            .Named("TopBar").DockTop(Height)
            .With(new TopBar
            {
                _playerScoreUI = player,
                _opponentScoreUI = opponent,
                _playerInfo = playerName,
                _opponentInfo = opponentName,
                _roundText = roundText,
                _targetScoreText = targetText,
                _boneyardCounter = counter,
                HomeButton = home,
                TutorialSkip = skip,
                Scores = scores,
            }, out bar);
    }

    /// <summary>Adds the points from which the badges start.</summary>
    public static RectNode Gains(RectNode badges, TopBar bar, out ScoreGains gains) =>
        badges.With(new Sorting(SortingLayer.Interface, DrawOrder.ScoreGains)).With(new ScoreGains
        {
            Bar = bar,
            _playersPointsOrigins =
                [Origin(badges, 0, -130), Origin(badges, 0, 130), Origin(badges, -70, 0), Origin(badges, 70, 0)],
            _allFivePointsOrigin = Origin(badges, 0, 270),
        }, out gains);

    /// <summary>
    /// The node has no size, so its screen position is the exact point where a badge is put. Gains
    /// lists the origins as bottom, top, left and right, the order on which GetPointsOriginIndex
    /// relies.
    /// </summary>
    static RectNode Origin(RectNode layer, float x, float y) =>
        layer.AddChild(new RectNode("Origin").Sized(0).CenteredAt(Anchor.Center, x, y));

    /// <summary>
    /// A heading of 30, a gap of 3 and a bar of 14 make a side 47 tall, well inside the strip's 88.
    /// </summary>
    static RectNode Side(RectNode heading, RectNode bar) => Column(3, heading.Tall(30), bar).Wide(190);

    /// <summary>Two lines, in the type and size of the names below them.</summary>
    static RectNode Title(TextKey key) => Text(Language.instance.Get(key), PlayerInfoUI.NameStyle, TextAlign.Right);

    /// <summary>
    /// Returns the bar alone; the score's text and the badge leave through the ScoreUI, for Build
    /// to place elsewhere. The glowing "Full" layer stays inactive until UpdateScore finds the
    /// target reached. The shine is 60 wide and starts at -60, so the mask hides it until
    /// AnimateWinningScoreBar sweeps it across.
    /// </summary>
    static RectNode ScoreBar(Color color, out ScoreUI score)
    {
        var glow = new BoxStyle(color.Lighter(0.25f), BoxStyle.Round) { Shadow = color, ShadowBlur = 5 };
        var bar = Bar(out var fill, color, BarHeight).Holding(
            Layer("Full").With(new Box(glow)).Inactive().As(out var full),
            Layer("Shine area",
                new RectNode("Shine").Sized(60, 3 * BarHeight).At(Anchor.Left, -60)
                    .With(new Image(FxArt.Shine) { Fit = ImageFit.Stretch }).As(out var shine))
                .With(new Mask { Radius = BarHeight / 2 }));
        // Only the label is kept here. Build fetches its node through scoreText and puts it in a
        // row, so the text must be placed there to be seen.
        Text("0", out var text, TextStyle.Heading.Sized(24));
        score = new() { scoreText = text, Fill = fill, fullyFilledBar = full, shine = shine, Badge = GainBadge(color) };
        return bar;
    }

    /// <summary>
    /// The group sits on the badge's outer node, so one alpha fades the pill and its text together.
    /// The badge starts inactive and empty; ScoreGains writes the points and switches it on.
    /// </summary>
    static CanvasGroup GainBadge(Color color) =>
        Row(0, Text("", TextStyle.Heading.Sized(44).In(Palette.Ink))).Named("Gain").Padded(24, 6).Inactive()
            .With(new Box(new(color.Lighter(0.25f), BoxStyle.Round)
            {
                FillBottom = color,
                Border = Color.White,
                BorderWidth = 3,
                Shadow = Palette.Shadow,
                ShadowBlur = 6,
                ShadowDrop = 5,
            }))
            .Add(new CanvasGroup());
}
