namespace Dolcetta.Services.Consent;

/// <summary>
/// What the stand-in consent platform shows its form on. The game gives it a screen that looks like its own; a port's
/// platform draws its own form and needs none.
/// </summary>
public interface IConsentFormScreen
{
    /// <summary>Opens the form over everything; it calls back once with the purposes text that the player chose.</summary>
    /// <param name="current">The answer the player gave before, or empty.</param>
    void Open(string current, Action<string> answered);
}

/// <summary>The launch's form screen.</summary>
public static class ConsentFormScreen
{
    public static readonly PerLaunch<IConsentFormScreen?> Current = new(() => null);
}
