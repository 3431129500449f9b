namespace Dolcetta.Gameplay.Level;

/// <summary>
/// Counts the obstacles that a flowing nozzle runs into and keeps the nozzle shut for a while after each one that
/// the level survives.
/// </summary>
public sealed class ObstacleHits(int obstaclesForFailed)
{
    /// <summary>How long the nozzle stays shut after an obstacle the level survives.</summary>
    public const float PenaltySeconds = 2;

    private float _penaltyTimer;

    /// <summary>What an obstacle under the nozzle does this frame.</summary>
    public enum Outcome
    {
        None,
        NonFatal,
        Fatal,
    }

    /// <summary>The level's hits, reported as its mistakes.</summary>
    public int Count { get; private set; }

    /// <summary>The nozzle is being kept shut.</summary>
    public bool IsPenalised => _penaltyTimer > 0;

    /// <summary>Counts down the penalty; reports whether the nozzle must stay shut this frame.</summary>
    public bool Tick(float deltaTime)
    {
        if (!IsPenalised)
            return false;
        _penaltyTimer -= deltaTime;
        return true;
    }

    /// <summary>
    /// An obstacle is under the nozzle. It costs nothing while the topping does not flow, nor during a penalty: a
    /// nozzle still finishing its stroke keeps flowing for a few frames, and the same obstacle must not count on each.
    /// </summary>
    public Outcome Hit(bool supplying)
    {
        if (!supplying || IsPenalised)
            return Outcome.None;
        Count++;
        return Count > obstaclesForFailed ? Outcome.Fatal : Outcome.NonFatal;
    }

    /// <summary>Shuts the nozzle for the penalty's length.</summary>
    public void StartPenalty() => _penaltyTimer = PenaltySeconds;

    /// <summary>The finishing pass pipes freely.</summary>
    public void ClearPenalty() => _penaltyTimer = 0;
}
