namespace Dolcetta.Flow.Config;

/// <summary>Whether a level finishes with a topping skin and nozzle picked at random.</summary>
public sealed class RandomFinalEntitiesConfig
{
    [RemoteConfig("IsRandomEntitiesFinalEnable")]
    public bool IsRandomFinalEntitiesEnabled { get; set; }
}
