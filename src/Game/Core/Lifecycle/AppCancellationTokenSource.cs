namespace Dolcetta.Core.Lifecycle;

/// <summary>A cancellation source that lives as long as the service that made it.</summary>
public sealed class AppCancellationTokenSource : CancellationTokenSource;
