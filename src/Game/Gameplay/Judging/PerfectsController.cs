using Dolcetta.Gameplay.Combo;

namespace Dolcetta.Gameplay.Judging;

/// <summary>Judges every finished chunk by how much of it the topping covers, and tallies the judgements.</summary>
public sealed class PerfectsController(
    GameplayComboBonus comboBonus,
    float negativeEmojiCoolDown,
    float minFillingForGoodResult
)
{
    /// <summary>Above this multiplier a bad chunk goes unpunished.</summary>
    private const int ForgivingMultiplier = 4;

    private static readonly float EmptyTolerance = float.Epsilon * 8;

    private float _negativeEmojiTimer;
    private bool _negativeEmojiAvailable = true;

    public enum ChunkResultType
    {
        None = 0,
        Positive = 1,
        Negative = 2,
    }

    public event Action<ChunkResultType> OnChunkFinishedAction = delegate { };

    public int SuccessChunksCounter { get; private set; }
    public int FailedChunksCounter { get; private set; }
    public int EmptyChunksCounter { get; private set; }
    public int TotalChunksCounter => SuccessChunksCounter + FailedChunksCounter + EmptyChunksCounter;

    /// <summary>Whether the chunk is good. Without aggregation it only gives feedback, as for topping lost on the tape.</summary>
    public bool AddResult(float filling, bool aggregate)
    {
        if (filling >= minFillingForGoodResult)
        {
            if (aggregate)
                SuccessChunksCounter++;
            OnChunkFinishedAction(ChunkResultType.Positive);
            return true;
        }
        if (comboBonus.MultiplierValue > ForgivingMultiplier)
            return false;
        if (MathF.Abs(filling) <= EmptyTolerance)
        {
            if (aggregate)
                EmptyChunksCounter++;
            if (_negativeEmojiAvailable)
            {
                OnChunkFinishedAction(ChunkResultType.Negative);
                ResetNegativeEmojiTimer();
            }
            return false;
        }
        if (aggregate)
            FailedChunksCounter++;
        OnChunkFinishedAction(ChunkResultType.Negative);
        return false;
    }

    /// <summary>Once per frame: empty chunks may be judged again once the cool-down has passed.</summary>
    public void Update() => UpdateNegativeEmojiTimer();

    public void UpdateNegativeEmojiTimer()
    {
        if (_negativeEmojiTimer <= negativeEmojiCoolDown)
            _negativeEmojiTimer += Time.Delta;
        else
            _negativeEmojiAvailable = true;
    }

    public void ResetNegativeEmojiTimer()
    {
        _negativeEmojiAvailable = false;
        _negativeEmojiTimer = 0;
    }
}
