namespace Dolcetta.Ads.Mediation;

/// <summary>What a button calls to open the mediation service's own debugger.</summary>
public sealed class MaxDebuggerEnabler : Component
{
    public void ShowMediationDebugger() => AppLovinManager.ShowMediationDebugger();
}
