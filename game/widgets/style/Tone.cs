namespace Dominoes.Game.Widgets;

/// <summary>The colours that a <see cref="Theme"/> gives.</summary>
public enum Tone
{
    /// <summary>Popups and the selected tab.</summary>
    Light,

    /// <summary>Panels and picture tiles.</summary>
    Dark,

    /// <summary>Nearly black, and mostly translucent: pills, cards, bars and the dimming behind a popup.</summary>
    Deep,
}
