namespace Dominoes.Game.Widgets;

/// <summary>A table to play on, with the light and the dark colour that panels take on it.</summary>
public sealed record Background(Sprite sprite, Color color, Color darkenColor);
