namespace Dolcetta.Engine.Physics;

/// <summary>What an overlap with a trigger does in a step.</summary>
internal enum TriggerPhase
{
    Entered,
    Stayed,
    Exited,
}
