namespace Dolcetta.Gameplay.Visuals;

/// <summary>
/// The speed streaks: a particle system that eases between intensity stages, full in the fever window and with
/// the combo's top stage, and changes colour in the fever window.
/// </summary>
public sealed class SpeedFXController : Component
{
    /// <summary>The share of the way to the stage's values covered each frame.</summary>
    public const float ChangingSpeed = 0.1f;

    [Authored]
    public Color baseColor = Color.White;

    [Authored]
    public Color feverColor = Color.White;

    [Authored]
    public ParticleSystem? ownParticleSystem;

    [Authored]
    public ParticleRenderer? ownParticleSystemRenderer;

    private Dictionary<int, ParticlesState>? _stages;
    private ParticlesState _currentState;
    private int _currentStage;
    private int _maxStage;

    public int CurrentStage => _currentStage;
    public ParticlesState CurrentState => _currentState;

    /// <summary>Streaks at full strength, as the fever window opens.</summary>
    public void SetMax()
    {
        EnsureStages();
        _currentStage = _maxStage;
    }

    public void SetNormalColor() => SetColor(baseColor);

    public void SetFeverColor() => SetColor(feverColor);

    /// <summary>Judged chunks leave the streaks as they are; only the fever window and the combo move them.</summary>
    public void TryToIncrease() { }

    /// <inheritdoc cref="TryToIncrease"/>
    public void TryToDecrease() { }

    /// <summary>The combo reached its top stage: one stage up.</summary>
    public void TryToIncrease2()
    {
        EnsureStages();
        _currentStage = Math.Min(_currentStage + 1, _maxStage);
    }

    /// <summary>The combo fell back: the streaks calm down.</summary>
    public void TryToDecrease2() => _currentStage = 0;

    protected override void OnCreated()
    {
        EnsureStages();
        SetNormalColor();
    }

    protected override void OnUpdate()
    {
        EnsureStages();
        var target = _stages![_currentStage];
        _currentState.startSpeed += (target.startSpeed - _currentState.startSpeed) * ChangingSpeed;
        _currentState.rateOverTime += (target.rateOverTime - _currentState.rateOverTime) * ChangingSpeed;
        _currentState.lengthScale += (target.lengthScale - _currentState.lengthScale) * ChangingSpeed;
        if (ownParticleSystem != null)
        {
            ownParticleSystem.StartSpeed = _currentState.startSpeed;
            ownParticleSystem.RateOverTime = _currentState.rateOverTime;
        }
        if (ownParticleSystemRenderer != null)
            ownParticleSystemRenderer.LengthScale = _currentState.lengthScale;
    }

    private void SetColor(Color color)
    {
        if (ownParticleSystem != null)
            ownParticleSystem.StartColor = color;
    }

    private void EnsureStages()
    {
        if (_stages != null)
            return;
        var calm = new ParticlesState(0, 0, 0);
        var brisk = new ParticlesState(5, 20, 40);

        // Stages 1 and 3 hold the same values as the stage below them.
        _stages = new()
        {
            [0] = calm,
            [1] = calm,
            [2] = brisk,
            [3] = brisk,
            [4] = new ParticlesState(20, 60, 80),
        };
        _maxStage = 4;
        _currentStage = 0;
        _currentState = calm;
    }

    /// <summary>The values of one stage of the streaks.</summary>
    public record struct ParticlesState(float startSpeed, float rateOverTime, float lengthScale);
}
