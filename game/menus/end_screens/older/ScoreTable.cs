/*
 * Shows two panels side by side, the player's in gold and the opponent's in coral, each with the
 * round's points above the total. Build creates the labels empty and passes them to the component;
 * Fill must run before there are any figures to see, and may run again to replace them.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Menus;

/// <summary>Both sides' points for the hand and in total.</summary>
public sealed class ScoreTable(Label youHand, Label opponentHand, Label youTotal, Label opponentTotal) : Component
{
    public static RectNode Build(out ScoreTable table) =>
        Row(12, Side(TextKey.YourPoints, Palette.Gold, out var youHand, out var youTotal),
                Side(TextKey.YourOpponent, Palette.Coral, out var opponentHand, out var opponentTotal))
            .With(new ScoreTable(youHand, opponentHand, youTotal, opponentTotal), out table);

    /// <summary>
    /// Takes both hands first and then both totals. All four are plain ints, so a swapped pair
    /// would still compile.
    /// </summary>
    public void Fill(int playerHand, int otherHand, int playerTotal, int otherTotal) =>
        (youHand.Text, opponentHand.Text, youTotal.Text, opponentTotal.Text) =
            ($"{playerHand}", $"{otherHand}", $"{playerTotal}", $"{otherTotal}");

    /// <summary>
    /// The fixed title height keeps the dividers and figures of both panels level, even if one
    /// title wraps onto a second line.
    /// </summary>
    static RectNode Side(TextKey title, Color color, out Label hand, out Label total) => Column(4,
            Paragraph(MenuTexts.Of(title), TextStyle.Strong.Sized(19).In(color)).Tall(54),
            Divider(),
            Line(TextKey.Round, TextStyle.Number, out hand),
            Line(TextKey.Total, TextStyle.Heading.Sized(34), out total))
        .Padded(18, 10).OnGlass(20).Wide(226);

    /// <summary>
    /// The name takes up the spare width, which pushes the points to the right edge.
    /// </summary>
    static RectNode Line(TextKey name, TextStyle style, out Label points) =>
        Row(8, Text(MenuTexts.Of(name), TextStyle.Caption, TextAlign.Left).Grow(), Text("", out points, style, TextAlign.Right));
}
