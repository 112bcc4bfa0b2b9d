namespace Dominoes.Game.Menus;

/// <summary>The parts of the menu's settings panel that the menu gives a meaning to.</summary>
public sealed record MenuSettings(SettingsContainer Container, Button EditNameButton, Button PrivacyButton);
