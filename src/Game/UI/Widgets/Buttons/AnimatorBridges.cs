namespace Dolcetta.UI.Widgets.Buttons;

/// <summary>Sets a bool of its object's animator, only when it changes.</summary>
public sealed class AnimationBool : Component
{
    [Authored]
    public string TriggerName = "";

    [Authored]
    public bool TrueOnStart;

    private Animator? _animator;
    private bool _cachedValue;

    public void Set(bool value)
    {
        if (_animator == null || value == _cachedValue)
            return;

        _cachedValue = value;
        _animator.SetBool(TriggerName, value);
    }

    protected override void OnFirstFrame()
    {
        _animator = GetComponent<Animator>();
        if (TrueOnStart)
            Set(true);
        _cachedValue = _animator?.GetBool(TriggerName) ?? false;
    }
}

/// <summary>Fires a trigger of its object's animator when it starts and whenever it is shown again.</summary>
public sealed class AnimationTrigger : Component
{
    [Authored]
    public string TriggerName = "";

    private Animator? _animator;

    protected override void OnFirstFrame()
    {
        _animator = GetComponent<Animator>();
        _animator?.SetTrigger(TriggerName);
    }

    protected override void OnEnabled() => _animator?.SetTrigger(TriggerName);
}

/// <summary>Gives an animator a random idle each time it is shown.</summary>
public sealed class RandomAnimationIndex : Component
{
    [Authored]
    public int MaxRandomIndex;

    [Authored]
    public string ParameterName = "IdleIndex";

    [Authored]
    public Animator? AnimatorRef;

    public void SetAnimatorIndex() => AnimatorRef?.SetInteger(ParameterName, Rng.Range(0, MaxRandomIndex));

    protected override void OnEnabled() => SetAnimatorIndex();
}

/// <summary>Passes an animation event on to whoever listens, once each.</summary>
public sealed class AnimationEventsListener : Component
{
    private Action? _onEvent;

    /// <summary>Heard once: after the event it has to be added again.</summary>
    public void AddListener(Action callback)
    {
        _onEvent -= callback;
        _onEvent += callback;
    }

    public void RemoveListener(Action callback) => _onEvent -= callback;

    /// <summary>Called by the animation's event.</summary>
    public void AnimationEvent()
    {
        var listeners = _onEvent;
        _onEvent = null;
        listeners?.Invoke();
    }
}
