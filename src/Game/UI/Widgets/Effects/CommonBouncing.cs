/*
 * Rewrites the element's scale on each update from two independent cosine waves, one per axis,
 * around the scale read at creation. Depth keeps its initial value.
 */
namespace Dolcetta.UI.Widgets.Effects;

/// <summary>An endless wobble of width and height, in real time.</summary>
public sealed class CommonBouncing : Component
{
    [Authored]
    public float WidthAmplitude;

    [Authored]
    public float WidthAmplitudeOffset = 1;

    /// <summary>Radians per second.</summary>
    [Authored]
    public float WidthFrequency;

    [Authored]
    public float WidthTimeOffset;

    [Authored]
    public float HeightAmplitude;

    [Authored]
    public float HeightAmplitudeOffset = 1;

    [Authored]
    public float HeightFrequency;

    [Authored]
    public float HeightTimeOffset;

    private Vector3 _initialScale = Vector3.One;

    protected override void OnCreated() => _initialScale = Transform.LocalScale;

    protected override void OnUpdate()
    {
        var t = Time.UnscaledSinceStart;
        // Each factor runs between offset minus and offset plus amplitude: offset 1 with amplitude
        // 0.1 gives 0.9 to 1.1 of the initial size. Amplitude 0 holds the axis still.
        Transform.LocalScale = new Vector3(
            _initialScale.X * (WidthAmplitudeOffset + WidthAmplitude * MathF.Cos(t * WidthFrequency + WidthTimeOffset)),
            _initialScale.Y
                * (HeightAmplitudeOffset + HeightAmplitude * MathF.Cos(t * HeightFrequency + HeightTimeOffset)),
            _initialScale.Z
        );
    }
}
