using Dolcetta.DevTools.Panel;

namespace Dolcetta.DevTools.DebugTool;

/// <summary>
/// Lets the corner taps work while its object is switched on. Place it on a screen with no buttons in its corners:
/// while the gesture listens, its buttons take the corners' taps.
/// </summary>
public sealed class DebugToolActivator : Component
{
    private DebugTool _debugTool = null!;

    public void Construct(DebugTool debugTool) => _debugTool = debugTool;

    protected override void OnEnabled()
    {
        if (!DebugPanel.Current.IsTriggerEnabled)
            _debugTool.Enable();
    }

    protected override void OnDisabled()
    {
        if (GameHost.Running != null && !DebugPanel.Current.IsTriggerEnabled)
            _debugTool.Disable();
    }
}
