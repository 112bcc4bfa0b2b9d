namespace Dominoes.Game.Widgets;

/// <summary>The colours that a <see cref="Theme"/> gives.</summary>
public enum Tone
{
    /// <summary>Popups, picture tiles and whatever is selected.</summary>
    Light,

    /// <summary>Solid panels on a popup or on the table.</summary>
    Dark,

    /// <summary>Nearly black, and mostly translucent: pills, cards, bars and the dimming behind a popup.</summary>
    Deep,
}
