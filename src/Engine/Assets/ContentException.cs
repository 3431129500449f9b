namespace Dolcetta.Engine.Assets;

/// <summary>Content is missing, damaged or wrongly written. The message names the file or the address.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
