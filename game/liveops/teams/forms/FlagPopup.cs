/*
 * Builds a grid four columns wide with one clickable cell for each flag id from 0 to flagsCount -
 * 1. A click hands the id to the caller's callback and then closes the popup; closing it in
 * another way reports no choice.
 */
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Popups;
using static Dominoes.Game.Widgets.Stacks;

namespace Dominoes.Game.Live;

/// <summary>The grid from which a founder picks the team's emblem.</summary>
public sealed class FlagPopup : LivePopup
{
    const float Cell = 104, Radius = 20;

    public static FlagPopup Build(int current, Action<int> onChosen)
    {
        var grid = Grid(4, new(Cell), 12);
        Popup(LiveTexts.ChooseEmblem, out var view, grid).Named("FlagPopup").Unanimated()
            .With(new FlagPopup { View = view }, out var popup);
        foreach (int id in Enumerable.Range(0, LiveOpsPrefabs.flagsCount))
        {
            var cell = grid.AddChild(
                new RectNode($"Flag {id}", RowParts.Flag(id, 84)).OnGlass(Radius, 0.55f).Clickable(out var button));
            // A current id outside that range leaves the whole grid without an outline.
            if (id == current)
                cell.Outlined(Palette.Gold, 3, Radius);
            button.Does(() =>
            {
                onChosen(id);
                popup.Close();
            });
        }

        return popup;
    }
}
