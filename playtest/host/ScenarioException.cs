namespace Dominoes.Playtest;

/// <summary>The game did not do what a scenario needed of it.</summary>
public sealed class ScenarioException(string message) : Exception(message);
