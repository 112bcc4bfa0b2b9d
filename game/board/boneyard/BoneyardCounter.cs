/*
 * Shows a number in a pill beside an icon that can hold a cross; Build makes the nodes and hands
 * out the component, whose UpdateCount fills them.
 */
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Board;

/// <summary>How many tiles are left to draw.</summary>
public sealed class BoneyardCounter(Label counter, Node noDominoIcon) : Component
{
    public static RectNode Build(out BoneyardCounter counter) =>
        Pill(
            Icon(Icons.Boneyard, 30).Holding(Icon(Icons.Close, 26, Palette.Coral).Inactive().As(out var empty)),
            Text("", out var count, TextStyle.Number))
        .Named("BoneyardCounter").Padded(14, 8, 16, 8).With(new BoneyardCounter(count, empty), out counter);

    /// <summary>
    /// Until the first call the text is empty and the cross hidden; 0 shows both.
    /// </summary>
    public void UpdateCount(int count) => (counter.Text, noDominoIcon.Active) = ($"{count}", count == 0);
}
