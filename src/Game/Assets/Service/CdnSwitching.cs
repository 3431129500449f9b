/*
 * Picks the base address and host for content and recovers when the catalogues cannot be
 * refreshed. PingMainCdn can turn on the fallback host before the asset system starts;
 * UpdateCatalogsAsyncInternal turns on staging or the fallback after a failed operation, then
 * calls itself again. ProductionLinkOverride reads both switches for each request, so the retry
 * needs no new address passed to it.
 */
using Dolcetta.Engine.Assets.Addressables;
using Dolcetta.Engine.Web;
using static Dolcetta.Assets.Service.AddressablesService;

namespace Dolcetta.Assets.Service;

/// <summary>
/// Where content comes from: the ping of the main host, the catalogue update with its switches to staging and to the
/// fallback host, and the rewrite that sends every request of the asset system where the switches say.
/// </summary>
internal static class CdnSwitching
{
    private const float PingTimeoutSeconds = 3;
    /// <summary>
    /// The whole answer must equal this text; "1" followed by a line break already counts as
    /// unhealthy.
    /// </summary>
    private const string HealthyPing = "1";

    /// <summary>A main host that does not answer "1" within 3 s sends content to the fallback host.</summary>
    internal static async Task PingMainCdn()
    {
        var ping = CdnPaths.Instance?.pingCdnPath;
        if (string.IsNullOrEmpty(ping))
        {
            Log.Warning($"{LogTag} Ping Main Cdn Path is not set");
            return;
        }
        // Without a connection a failed ping would say nothing about the host, so the switch stays
        // untouched.
        if (!IsInternetReachable())
            return;

        // Stays false when the request throws, so an exception counts like a wrong answer.
        // Cancellation, when the game ends, passes the catch and skips the switch.
        var healthy = false;
        try
        {
            var request = WebRequest.Get(ping);
            request.TimeoutSeconds = PingTimeoutSeconds;
            using var answer = request.Send();
            await Wait.Until(() => answer.IsDone, GameHost.Current.Ended);
            healthy = answer.Outcome == WebOutcome.Succeeded && answer.Text == HealthyPing;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Log.Error($"{LogTag} {failure.Message}");
        }
        if (!healthy && CanUseFallbackCdn())
            ShouldFallbackCdn = true;
    }

    /// <summary>Puts every request of the asset system flat under the chosen base address, on the chosen host.</summary>
    internal static void ProductionLinkOverride(WebRequest request)
    {
        if (ShouldIgnoreOverrideProductionLink)
            return;
        var url = request.Url;
        if (
            !url.StartsWith(HttpScheme, StringComparison.Ordinal)
            && !url.StartsWith(HttpsScheme, StringComparison.Ordinal)
        )
            return;
        // Only the part after the last slash survives: ".../android/menu.bundle" becomes
        // "menu.bundle". An address ending in a slash has no file name and is left alone.
        var fileName = url[(url.LastIndexOf('/') + 1)..];
        if (fileName.Length == 0 || CdnPaths.Instance is not { } paths)
            return;

        var rewritten = $"{(ProductionCatalogWasntFound ? paths.stagePath : paths.productionPath)}/{fileName}";
        // Only the host changes; scheme, port and path stay, so fallbackDomainPath has to be a
        // bare host name. A base address that is not absolute keeps the request off the fallback.
        if (ShouldFallbackCdn && Uri.TryCreate(rewritten, UriKind.Absolute, out var uri))
            rewritten = new UriBuilder(uri) { Host = paths.fallbackDomainPath }
                .Uri
                .AbsoluteUri;
        request.Url = rewritten;
    }

    /// <summary>
    /// Each retry first sets the switch its branch tests, so unless a switch is cleared meanwhile
    /// there are at most three passes, for example production, staging, then staging on the
    /// fallback host.
    /// </summary>
    internal static async Task<CatalogUpdateStatus> UpdateCatalogsAsyncInternal()
    {
        if (!IsInternetReachable())
        {
            Log.Warning($"{LogTag} Seems like there is no internet connection.");
            return CatalogUpdateStatus.Failed;
        }

        Exception failure;
        // Set just before the throw when the check or the update itself failed, which tells such a
        // failure from any other exception caught below.
        AssetOperation? failed = null;
        try
        {
            var check = Addressables.CheckForCatalogUpdates();
            await check.Task;
            var changed = check.Status == OperationStatus.Succeeded ? check.Result : null;
            check.Release();
            if (changed == null)
                throw (failed = check).OperationException!;
            if (changed.Count == 0)
                return CatalogUpdateStatus.Succeeded;

            var update = Addressables.UpdateCatalogs(changed);
            await update.Task;
            update.Release();
            if (update.Status == OperationStatus.Failed)
                throw (failed = update).OperationException!;
            Log.Info(string.Format("{0} Catalogs updated: {1}", LogTag, changed.Count));
            return CatalogUpdateStatus.Succeeded;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            failure = exception;
        }

        // Only a failed check or update can switch where content comes from; any other error is reported as it is.
        if (failed == null)
            return Reported(failure);
        // The connection may have dropped during the operation; asking again keeps that from being
        // blamed on the host and switching it for the whole launch.
        if (!IsInternetReachable())
        {
            Log.Warning($"{LogTag} Seems like there is no internet connection.");
            return CatalogUpdateStatus.Failed;
        }
        var text = failure.ToString();
        // The status code is found only by this exact wording in the exception's text; in any
        // other wording a 404 would take the fallback branch.
        if (text.Contains("ResponseCode : 404", StringComparison.Ordinal))
        {
            if (!ProductionCatalogWasntFound)
            {
                ProductionCatalogWasntFound = true;
                Log.Warning(
                    $"{LogTag} Catalog not found on production path, switched to staging (it's not ok if it's production build): {CdnPaths.Instance?.stagePath}"
                );
                await Wait.NextFrame();
                return await UpdateCatalogsAsyncInternal();
            }
            // Staging lacks the catalogue too. The fallback host is not tried for a 404; the
            // failure is reported below.
            SendAlert("Error 404 encountered during catalog update", text);
        }
        else if (CanUseFallbackCdn())
        {
            // The fallback host was already in use, so nothing is left to switch to; this ends
            // with a warning and does not reach ReportError.
            if (ShouldFallbackCdn)
            {
                Log.Warning($"{LogTag} Seems like there is bad internet connection.");
                return CatalogUpdateStatus.Failed;
            }
            ShouldFallbackCdn = true;
            Log.Warning(
                $"{LogTag} Catalog update timeout, switched to fallback CDN: {CdnPaths.Instance?.fallbackDomainPath}"
            );
            await Wait.NextFrame();
            return await UpdateCatalogsAsyncInternal();
        }

        // Reached by a 404 on staging, or by another failure when no fallback host is configured.
        return Reported(failure);
    }

    private static CatalogUpdateStatus Reported(Exception failure)
    {
        ErrorsHandler.ReportError(failure);
        Log.Error(string.Format("{0} Catalog update exception: {1}", LogTag, failure));
        return CatalogUpdateStatus.Failed;
    }
}
