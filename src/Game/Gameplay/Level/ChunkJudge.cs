using Dolcetta.Gameplay.Tape;
using Dolcetta.Gameplay.Visuals;

namespace Dolcetta.Gameplay.Level;

/// <summary>Judges each chunk of shapes that passes the nozzle by how much of it the topping covered.</summary>
public sealed class ChunkJudge(LevelRun run, SpeedFXController? speedFX, FeverWindow fever)
{
    private bool _isResultCalculation;

    /// <summary>A chunk has passed the nozzle with the given share of it covered.</summary>
    public void OnChunkFinished(ShapesChunk chunk, float filling)
    {
        if (!run.IsStarted)
            return;
        // The first chunk after the start was mostly laid before it.
        if (!_isResultCalculation)
        {
            _isResultCalculation = true;
            return;
        }
        var passed = run.PerfectsController?.AddResult(filling, true) ?? false;
        if (!run.IsTubeInFeverZone)
        {
            if (passed)
                speedFX?.TryToIncrease();
            else
                speedFX?.TryToDecrease();
        }
        if (chunk.IsFeverChunk)
            fever.OnFeverChunkFinished(chunk, filling);
        if (chunk.isLastFeverChunk)
            fever.OnFeverModeFinished();
    }
}
