namespace Dominoes.Game.State;

/// <summary>A rank that the player reaches at a level.</summary>
public readonly record struct Title(int Level, string Name, Medal Medal);

/// <summary>The layers of a title's medal, which all share one square. The mask is the body's outline.</summary>
public readonly record struct Medal(Sprite MedalSprite, Sprite IconSprite, Sprite RibbonSprite, Sprite MaskSprite);
