using Dolcetta.Flow.Player;

namespace Dolcetta.Cafe;

/// <summary>
/// The cafe's long-term progress. Declared with the two counters that analytics reads; the cafe brings the gift
/// progress that raises them.
/// </summary>
public sealed class CafeService
{
    /// <summary>Counted from 0.</summary>
    public StorableInt CafeLevelIndex { get; } = new("Cafe_Level", 0);

    public StorableInt CafeUpgradesCount { get; } = new("Cafe_UpgradesCount", 0);
}
