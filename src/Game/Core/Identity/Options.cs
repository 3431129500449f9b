namespace Dolcetta.Core.Identity;

/// <summary>How patiently <see cref="ApplicationIdentity"/> asks the platform.</summary>
public sealed record Options(TimeSpan Timeout, CancellationToken Token, TimeSpan RetryInterval, int RetryAttempts)
{
    public Options()
        : this(TimeSpan.FromMilliseconds(500), CancellationToken.None, TimeSpan.FromMilliseconds(100), 3) { }
}
