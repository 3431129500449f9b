namespace Dolcetta.Core.Lifecycle;

public enum InitializationStatus
{
    None,
    Success,
    Failed,
    Warning,
}

/// <summary>An outside service that a <see cref="ServicesInitializer"/> starts.</summary>
public interface IInitializable
{
    /// <summary>Raised on the main thread when start-up has ended, possibly long after <see cref="InitializeAsync"/>.</summary>
    event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    bool IsAsyncInitializationEnabled { get; }

    void PreInitialize();

    void SetUserConsent(bool isConsentAvailable);

    Task InitializeAsync();
}
