namespace Dolcetta.Ads.Implementors;

/// <summary>A format object that starts itself when its service does.</summary>
public interface IAdsInitializer
{
    void Initialize();
}
