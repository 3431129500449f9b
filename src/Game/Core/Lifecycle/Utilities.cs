namespace Dolcetta.Core.Lifecycle;

/// <summary>An object without state or behaviour.</summary>
public sealed class Utilities;
