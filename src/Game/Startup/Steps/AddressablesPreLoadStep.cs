using Dolcetta.Assets.Downloads;
using Dolcetta.Assets.Packs;
using Dolcetta.Assets.Packs.TestSample;
using Dolcetta.Assets.Service;
using Dolcetta.Flow.Content.Downloads;
using Dolcetta.Startup.Loading;

namespace Dolcetta.Startup.Steps;

/// <summary>
/// Refreshes the content catalogues, puts asset packs in front of the content network, and downloads the listed assets
/// in the background; a failed download is tried once more, with retries, without holding up the launch.
/// </summary>
public sealed class AddressablesPreLoadStep : GameLoadingStep
{
    private const int PackTotalTimeoutMs = 15000;
    private const int PackRetryDelayMs = 1000;
    private const int PackStallTimeoutMs = 4000;
    private const int PackMaxRetries = 1;

    public List<AssetReference> preLoadAssets = [];

    private AssetBundlesDownloadHandler _downloadHandler = null!;

    public void Construct(AssetBundlesDownloadHandler downloadHandler) => _downloadHandler = downloadHandler;

    protected override async Task LoadStepInternal()
    {
        await AddressablesService.UpdateCatalogsAsync();
        PadTestDiagnostics.Install();
        PadExtension.Initialize(PackTotalTimeoutMs, PackRetryDelayMs, PackStallTimeoutMs, PackMaxRetries);

        // By identity: every entry of the list stays in the set.
        var assets = new HashSet<AssetReference>(preLoadAssets, ReferenceEqualityComparer.Instance);
        var download = _downloadHandler.DownloadSilent(assets, retryOnFail: false);
        download.StatusChanged += DownloadStatusChanged;
        var status = await download;
        if (!status.IsSuccess)
            // It runs on by itself, with its retries.
            _ = _downloadHandler.DownloadSilent(assets, retryOnFail: true);
    }

    private void DownloadStatusChanged(DownloadAssetsOperation operation)
    {
        var status = operation.Status;
        if (status.IsSuccess)
        {
            operation.StatusChanged -= DownloadStatusChanged;
            Log.Info("AddressablesPreLoadStep Bundles downloaded successfully");
        }
        else if (status.IsError)
        {
            operation.StatusChanged -= DownloadStatusChanged;
            Log.Error("AddressablesPreLoadStep Error with bundles download: " + status.ErrorMessage);
        }
    }
}
