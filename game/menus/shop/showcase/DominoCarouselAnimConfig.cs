namespace Dominoes.Game.Menus;

/// <param name="rotationSpeed">Degrees a second.</param>
/// <param name="switchInterval">Seconds for which each child shows.</param>
public sealed record DominoCarouselAnimConfig(float rotationSpeed = 30, float switchInterval = 0.5f);
