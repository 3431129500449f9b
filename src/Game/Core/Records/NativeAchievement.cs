/*
 * Carries one achievement's data in open fields, with the report date worked out from the
 * timestamp and a one-line text for logs.
 */
namespace Dolcetta.Core.Records;

public enum AchievementState
{
    /// <summary>
    /// The first value, so a new achievement whose state nobody sets reads as unlocked.
    /// </summary>
    Unlocked,
    Revealed,
    Hidden,
}

public enum AchievementType
{
    /// <summary>Unlocked in one step.</summary>
    Standart,
    Incremental,
}

/// <summary>An achievement, as the platform's game services report it.</summary>
public sealed class NativeAchievement
{
    public static readonly DateTime UnixEpoch = DateTime.UnixEpoch;

    public string? Id;
    public string? Name;
    public string? Description;
    public long XpValue;
    public AchievementState State;
    public AchievementType Type;

    /// <summary>Milliseconds since the Unix epoch.</summary>
    public long LastUpdatedTimestamp;
    public int CurrentSteps;
    public int TotalSteps;
    public string? RevealedImageUri;
    public string? UnlockedImageUri;

    /// <summary>
    /// Computed at each read and in UTC: 0 gives the epoch itself, 86,400,000 gives 2 January 1970.
    /// A timestamp beyond the range of DateTime throws.
    /// </summary>
    public DateTime LastReportedDate => UnixEpoch.AddMilliseconds(LastUpdatedTimestamp);

    public override string ToString() =>
        $"LNativeAchievement] id={Id}, name={Name}, description={Description}, "
        + $"xpValue={XpValue}, state={State}, type={Type}, "
        + $"lastUpdatedTimestamp={LastUpdatedTimestamp}, steps={CurrentSteps}/{TotalSteps}, "
        + $"revealedImageUri={RevealedImageUri}, unlockedImageUri={UnlockedImageUri}.";
}
