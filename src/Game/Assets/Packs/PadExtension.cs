using System.Diagnostics;
using Dolcetta.Assets.Downloads.Handlers;
using Dolcetta.Assets.Packs.Data;
using Dolcetta.Assets.Packs.Downloads;
using Dolcetta.Assets.Packs.Telemetry;
using Dolcetta.Assets.Service;

namespace Dolcetta.Assets.Packs;

/// <summary>Puts asset packs in front of the content network in the asset service's downloads.</summary>
public static class PadExtension
{
    /// <param name="stallTimeoutMs">0 turns stall detection off.</param>
    /// <param name="maxRetriesCount">0 retries a stalled pack without limit.</param>
    public static void Initialize(
        int totalTimeoutMs = 30000,
        int delayBetweenRetriesMs = 2000,
        int stallTimeoutMs = 4000,
        int maxRetriesCount = 0
    ) =>
        ConfigureAddressableServiceWithPadAndFallbackCdn(
            totalTimeoutMs,
            delayBetweenRetriesMs,
            stallTimeoutMs,
            maxRetriesCount
        );

    /// <summary>Builds the pack downloader and the chain of packs then network, and gives the chain to the asset service.</summary>
    public static void ConfigureAddressableServiceWithPadAndFallbackCdn(
        int totalTimeoutMs,
        int delayBetweenRetriesMs,
        int stallTimeoutMs,
        int maxRetriesCount
    )
    {
        PadDiagnostics.CaptureSessionContext();
        PadTelemetry.Breadcrumb("init");

        var runtimeData = PlayAssetDeliveryRuntimeData.Instance;
        var downloader = new PacksDownloader(runtimeData.AssetPackDownloadInfo);
        downloader.SetTotalTimeout(totalTimeoutMs);
        downloader.SetInitialDelayBetweenRetries(delayBetweenRetriesMs);
        downloader.SetStallTimeout(stallTimeoutMs);
        downloader.SetMaxRetries(maxRetriesCount);

        var handler = new PadDownloadHandler(downloader, runtimeData);
        handler.SetNext(new DefaultDownloadHandler());
        AddressablesService.SetupDependencies(handler);
    }

    [Conditional("PAD_DIAGNOSTICS")]
    public static void SetTelemetry(IPadTelemetry? telemetry) => PadTelemetry.Register(telemetry);
}
