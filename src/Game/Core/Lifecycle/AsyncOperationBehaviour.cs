namespace Dolcetta.Core.Lifecycle;

/// <summary>A component with no behaviour, for work that needs a lifetime to belong to.</summary>
public sealed class AsyncOperationBehaviour : Component;
