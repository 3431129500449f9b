namespace Dolcetta.Desktop.Platform;

/// <summary>The game cannot run here. The message is one sentence for the player.</summary>
public sealed class CannotStartException(string message) : Exception(message);
