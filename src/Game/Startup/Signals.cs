namespace Dolcetta.Startup;

/// <summary>Every awaited loading group has finished.</summary>
public sealed class ApplicationLoadedSignal;

/// <summary>The consent flow is over.</summary>
public sealed class UserConsentSetSignal;
