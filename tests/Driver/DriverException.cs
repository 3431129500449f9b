namespace Dolcetta.Testing;

/// <summary>The game did not do what its driver waited for, or logged an error that nobody expected.</summary>
public sealed class DriverException(string message) : Exception(message);
