namespace Dolcetta.UI.Utilities;

/// <summary>Plays its object's clip in real time, so that it keeps moving while the game stands still.</summary>
public sealed class AnimationIgnoreTime : Component
{
    private ClipPlayer? _animation;

    protected override void OnFirstFrame()
    {
        _animation = GetComponent<ClipPlayer>();
        if (_animation != null)
            _animation.IgnoresTimeScale = true;
    }
}
