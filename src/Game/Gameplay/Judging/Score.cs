namespace Dolcetta.Gameplay.Judging;

/// <summary>Play time counted toward the level's target time, which the progress shown and reported is made of.</summary>
public sealed class Score(float targetTime, float scorePerSecond, float speedScale)
{
    private const float PROGRESS_OFFSET_SEC = 8;

    private readonly float _progressOffset = PROGRESS_OFFSET_SEC / speedScale;

    /// <summary>Kept as given: no value depends on it.</summary>
    public float ScorePerSecond { get; } = scorePerSecond;

    public event Action? Charged;
    public event Action? Reseted;

    public float Total { get; private set; }

    public float Progress => Math.Clamp(Total / targetTime, 0, 1);

    public float ProgressWithOffset => Math.Clamp(Total / (targetTime + _progressOffset), 0, 1);

    public bool IsComplete => Progress >= 1;

    /// <summary>Every frame of normal play outside a fever run.</summary>
    public void Update()
    {
        Total += Time.Delta;
        Charged?.Invoke();
    }

    /// <summary>On an obstacle and on topping lost on the tape.</summary>
    public void ResetCombos() => Reseted?.Invoke();
}
