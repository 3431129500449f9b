namespace Dolcetta.Gameplay.Animations;

/// <summary>
/// Marks the tape's root object, which the finish moves out of view. Once it has sunk out of sight it is no longer
/// drawn: the view then turns about the finished dessert, and would sweep over the oven's hood below it.
/// </summary>
public sealed class ConveyourRoot : Component
{
    /// <summary>How far below its place the tape has left the finishing view, hood and all.</summary>
    private const float OutOfSightDepth = 9;

    private float _restHeight;
    private bool _isHidden;

    protected override void OnCreated() => _restHeight = Transform.Position.Y;

    protected override void OnLateUpdate()
    {
        if (_isHidden || _restHeight - Transform.Position.Y < OutOfSightDepth)
            return;

        _isHidden = true;
        foreach (var renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.Enabled = false;
    }
}
