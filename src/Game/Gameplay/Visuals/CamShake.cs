namespace Dolcetta.Gameplay.Visuals;

/// <summary>Shakes its object about where it stood, fading to rest over the shake's length.</summary>
public sealed class CamShake : Component
{
    [Authored]
    public float Amplitude = 0.3f;

    private float _duration;
    private float _currentAmplitude;
    private float _damping;
    private Vector3 _originalPos;

    public bool IsShaking => _duration > 0;

    /// <summary>A shake during a shake starts it again, and still comes to rest where the first one began.</summary>
    public void Play(float duration)
    {
        if (_duration <= 0)
            _originalPos = Transform.LocalPosition;
        _duration = duration;
        _currentAmplitude = Amplitude;
        _damping = Amplitude / duration;
    }

    protected override void OnUpdate()
    {
        if (_duration <= 0)
            return;
        _currentAmplitude = MathF.Max(0, _currentAmplitude - Time.Delta * _damping);
        Transform.LocalPosition = _originalPos + Rng.InsideUnitSphere * _currentAmplitude;
        _duration -= Time.Delta;
        if (_duration <= 0)
            Transform.LocalPosition = _originalPos;
    }
}
