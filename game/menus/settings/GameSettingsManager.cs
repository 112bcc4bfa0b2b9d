namespace Dominoes.Game.Menus;

/// <summary>The parts of the in-match settings panel that the match gives a meaning to.</summary>
public sealed record GameSettingsManager(
    SettingsContainer Container, Button CloseButton, Button DesignButton, Button MainMenuButton, Button RestartButton);
