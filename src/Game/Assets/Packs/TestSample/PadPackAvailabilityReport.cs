/*
 * Reduces the outcome of one availability check, three flags and three counts, to a single status
 * word. The factories fix the flags for each outcome: a resolved report takes its counts from the
 * caller, while the other two hold zeros.
 */
namespace Dolcetta.Assets.Packs.TestSample;

/// <summary>How many of the asset packs behind a test's references are on the device.</summary>
public sealed class PadPackAvailabilityReport(
    bool isSupported,
    bool wasResolved,
    bool hasCheckFailed,
    int expectedPacksCount,
    int availablePacksCount,
    int missingPacksCount
)
{
    public bool IsSupported { get; } = isSupported;
    public bool WasResolved { get; } = wasResolved;
    public bool HasCheckFailed { get; } = hasCheckFailed;
    public int ExpectedPacksCount { get; } = expectedPacksCount;
    public int AvailablePacksCount { get; } = availablePacksCount;
    public int MissingPacksCount { get; } = missingPacksCount;

    /// <summary>
    /// Flags are tested before counts, because a failed or unsupported check holds zeros and would
    /// otherwise read as no_packs_resolved. With 3 packs expected, 1 available and 2 missing, the
    /// answer is partially_available.
    /// </summary>
    public string CheckStatus =>
        !IsSupported ? "not_supported"
        : HasCheckFailed ? "check_failed"
        : !WasResolved ? "not_resolved"
        : ExpectedPacksCount == 0 ? "no_packs_resolved"
        : MissingPacksCount == 0 ? "all_available"
        : AvailablePacksCount > 0 ? "partially_available"
        : "none_available";

    public static PadPackAvailabilityReport CreateResolved(
        int expectedPacksCount,
        int availablePacksCount,
        int missingPacksCount
    ) => new(true, true, false, expectedPacksCount, availablePacksCount, missingPacksCount);

    public static PadPackAvailabilityReport CreateCheckFailed() => new(true, false, true, 0, 0, 0);

    public static PadPackAvailabilityReport CreateNotSupported() => new(false, false, false, 0, 0, 0);
}
