namespace Dolcetta.Engine.Animation;

/// <summary>Plays clips as it is told, without states. What a clip does not key stays as it is.</summary>
public sealed class ClipPlayer : AnimationPlayer
{
    /// <summary>The default clip.</summary>
    [Authored]
    public AnimationClip? Clip;

    /// <summary>Starts the default clip whenever the player is enabled.</summary>
    [Authored]
    public bool PlaysOnEnable = true;

    private AnimationClip? _playing;

    /// <summary>False once a clip that does not loop is over.</summary>
    public bool IsPlaying => _playing != null;

    private protected override bool KeepsPose => true;

    /// <summary>Plays a clip, or the default one, from its start.</summary>
    public void Play(AnimationClip? clip = null) => Start(_playing = clip ?? Clip);

    /// <summary>Leaves the parts where they are.</summary>
    public void Stop() => _playing = null;

    /// <summary>Moves the playing clip on by hand, on top of what the step does.</summary>
    public void Advance(float seconds)
    {
        if (_playing == null)
            return;

        AdvanceClip(seconds);
        if (_playing is { IsLooping: false } && NormalizedTime >= 1)
            Stop();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlaysOnEnable && Clip != null)
            Play();
    }

    private protected override void Step(float seconds) => Advance(seconds * Speed);
}
