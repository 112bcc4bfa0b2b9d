namespace Dominoes.Game.State;

/// <summary>Who an opponent seems to be. A plain computer opponent has level -1 and no medal.</summary>
public readonly record struct PlayerInfo(string Name, Sprite Avatar, int Level);
