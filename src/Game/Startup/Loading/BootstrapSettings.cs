namespace Dolcetta.Startup.Loading;

/// <summary>Everything that happens between the splash picture and the first room, in order.</summary>
public sealed class BootstrapSettings : DataAsset
{
    public LoadingStepGroup[] loadingStepGroups = [];
}
