/*
 * Tints two lists of graphics on creation and again whenever the selected background changes, with
 * both colours read from the entry at the announced index.
 */
using Dominoes.Game.State;

namespace Dominoes.Game.Menus;

/// <summary>Keeps graphics in the two colours of the selected background. Each keeps its own opacity.</summary>
public sealed class DesignApplier : Component
{
    public IReadOnlyList<Graphic> MainColorGraphics { get; init; } = [];
    public IReadOnlyList<Graphic> DarkColorGraphics { get; init; } = [];

    protected override void OnCreated()
    {
        // The event reports only later changes, so the current selection is applied by hand first.
        OnBackgroundChanged(StaticData.bgIdx);
        Listen(DesignController.Instance.onBackgroundChanged, OnBackgroundChanged);
    }

    /// <summary>
    /// A graphic at 0.6 opacity stays at 0.6, whatever alpha the given colour has.
    /// </summary>
    static void Tint(IEnumerable<Graphic> graphics, Color color)
    {
        foreach (var graphic in graphics)
            graphic.Color = color.WithAlpha(graphic.Alpha);
    }

    void OnBackgroundChanged(int index)
    {
        var background = DesignController.Instance.backgrounds[index];
        Tint(MainColorGraphics, background.color);
        Tint(DarkColorGraphics, background.darkenColor);
    }
}
