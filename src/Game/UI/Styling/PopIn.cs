namespace Dolcetta.UI.Styling;

/// <summary>Pops its object in when it is shown, also while game time stands still.</summary>
public sealed class PopIn : Component
{
    private const float Seconds = 0.25f;

    /// <summary>As a share of the object's own scale.</summary>
    [Authored]
    public float StartScale = 0.6f;

    /// <summary>The object is unseen for so many seconds first.</summary>
    [Authored]
    public float Delay;

    private Vector3 _fullScale;

    protected override void OnCreated() => _fullScale = Transform.LocalScale;

    protected override void OnEnabled()
    {
        // A popup can be shown again while it is still popping in.
        Tweens.Kill(Transform);
        Transform.LocalScale = Delay > 0 ? Vector3.Zero : _fullScale * StartScale;
        Transform.ScaleTo(_fullScale, Seconds).Ease(Ease.OutBack).Delay(Delay).Unscaled();
    }
}
