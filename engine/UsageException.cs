namespace Dominoes.Engine;

/// <summary>A reason why a host cannot start that the user can mend. Its message is the one line to show.</summary>
public sealed class UsageException(string message) : Exception(message);
