using Dolcetta.Assets.Downloads;
using Dolcetta.Assets.Keys;

namespace Dolcetta.Assets.Packs.TestSample;

/// <summary>
/// What is known of the asset-pack test that runs, for the handlers that report it when it ends early. Each change
/// names the test it is for, and is dropped when that is another.
/// </summary>
public sealed class ActivePadTestContext(
    string? testName,
    IReadOnlyCollection<IAssetKey>? downloadReferences,
    int loadReferencesCount
)
{
    public string? TestName { get; } = testName;
    public IReadOnlyCollection<IAssetKey>? DownloadReferences { get; } = downloadReferences;
    public int DownloadReferencesCount { get; } = downloadReferences?.Count ?? 0;
    public int LoadReferencesCount { get; } = loadReferencesCount;
    public string Phase { get; private set; } = "started";
    public int LoadedReferencesCount { get; private set; }
    public DownloadAssetsStatus DownloadStatus { get; private set; }

    public bool IsMatch(string? testName) => string.Equals(TestName, testName, StringComparison.Ordinal);

    public void SetPhase(string? testName, string phase)
    {
        if (IsMatch(testName))
            Phase = phase;
    }

    public void SetLoadedReferencesCount(string? testName, int loadedReferencesCount)
    {
        if (IsMatch(testName))
            LoadedReferencesCount = loadedReferencesCount;
    }

    public void IncrementLoadedReferencesCount(string? testName)
    {
        if (IsMatch(testName))
            LoadedReferencesCount++;
    }

    public void SetDownloadStatus(string? testName, DownloadAssetsStatus downloadStatus)
    {
        if (IsMatch(testName))
            DownloadStatus = downloadStatus;
    }

    public int GetLoadedReferencesCount(string? testName, int fallback) =>
        IsMatch(testName) ? LoadedReferencesCount : fallback;

    public DownloadAssetsStatus GetDownloadStatus(string? testName, DownloadAssetsStatus fallback) =>
        IsMatch(testName) ? DownloadStatus : fallback;
}
