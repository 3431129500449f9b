namespace Dolcetta.Engine.Animation;

/// <summary>Plays one clip at a time on its object and the parts below it. Deactivation only pauses it.</summary>
public abstract class AnimationPlayer : SteppedComponent
{
    // A clip of half a second must be over after thirty steps, whichever way their sum was rounded.
    private const double Tolerance = 1e-5;

    private Rig? _rig;
    private AnimationClip? _clip;
    private double _clipTime;
    private double _eventsRaisedUntil;
    private float _blendSeconds;
    private float _sinceStart;
    private int _starts;

    private protected AnimationPlayer()
        : base(StepPhase.Animators) { }

    /// <summary>The playing clip has passed an event of this name.</summary>
    public event Action<string>? EventRaised;

    [Authored]
    public float Speed { get; set; } = 1;

    /// <summary>How many times the clip has been played through; it counts on past 1.</summary>
    public float NormalizedTime => _clip is { Length: > 0 } ? (float)((_clipTime + Tolerance) / _clip.Length) : 1;

    private protected abstract bool KeepsPose { get; }

    private protected Rig Rig => _rig ??= new Rig(Transform);

    /// <summary>Poses the clip at once, so that no frame is drawn without it. Its events wait for the step.</summary>
    private protected void Start(AnimationClip? clip, float normalizedTime = 0, float blendSeconds = 0)
    {
        _clip = clip;
        _clipTime = normalizedTime * (clip?.Length ?? 0);
        _eventsRaisedUntil = _clipTime - Tolerance;
        (_blendSeconds, _sinceStart) = (blendSeconds, 0);
        _starts++;
        Rig.BeginBlend();
        Pose();
    }

    private protected void AdvanceClip(float seconds)
    {
        _clipTime += seconds;
        _sinceStart += seconds;
        var starts = _starts;
        Pose();
        if (starts == _starts && _clip is { Events.Count: > 0 })
            RaiseEvents(_clip);
    }

    private void Pose()
    {
        var time = _clip is { IsLooping: true } ? _clipTime % _clip.Length : Math.Min(_clipTime, _clip?.Length ?? 0);
        var weight = _sinceStart < _blendSeconds ? Mathf.SmoothStep(0, 1, _sinceStart / _blendSeconds) : 1;
        Rig.Pose(_clip, (float)time, weight, KeepsPose);
    }

    private void RaiseEvents(AnimationClip clip)
    {
        var (from, until, starts) = (_eventsRaisedUntil, _clipTime + Tolerance, _starts);
        _eventsRaisedUntil = until;
        var (firstLoop, lastLoop) = clip.IsLooping ? ((int)(from / clip.Length), (int)(until / clip.Length)) : (0, 0);
        for (var loop = firstLoop; loop <= lastLoop; loop++)
        {
            foreach (var (time, name) in clip.Events)
            {
                var due = (double)loop * clip.Length + time;
                if (due > from && due <= until)
                    Log.Guard(EventRaised, name);

                // A listener has started another clip: the rest of this one no longer happens.
                if (starts != _starts)
                    return;
            }
        }
    }
}
