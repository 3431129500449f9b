/*
 * Holds one score as a value that compares by its five components, with the date derived from the
 * timestamp.
 */
namespace Dolcetta.Core.Records;

/// <summary>A leaderboard score, as the platform's game services report it.</summary>
public record struct NativeScore(long Score, long TimestampMillis, string? DisplayScore, string? PlayerId, long Rank)
{
    public static readonly DateTime UnixEpoch = DateTime.UnixEpoch;

    /// <summary>
    /// In UTC, and computed at each read, so it follows the timestamp: 1,000 is one second past the
    /// epoch.
    /// </summary>
    public readonly DateTime Date => UnixEpoch.AddMilliseconds(TimestampMillis);

    public override readonly string ToString() =>
        $"[NativeScore] score={Score}, timestampMillis={TimestampMillis}, "
        + $"displayScore={DisplayScore}, playerId={PlayerId}, rank={Rank}.";
}
