using System.Globalization;
using Dolcetta.Assets.Loading;
using Dolcetta.Assets.References;

namespace Dolcetta.Assets.Packs.TestSample;

/// <summary>
/// Loads the references a pack test names, each within its own time-out, and keeps each loaded a few frames before
/// it lets go, so that a load that only succeeds for an instant still counts.
/// </summary>
public sealed class PadTestAssetLoader(CancellationToken destroyToken)
{
    public const int KeepLoadedAssetsFrames = 5;

    public static bool IsConfigured(AddressableReferenceBase? reference) => reference?.IsRuntimeKeyValid() == true;

    public static string GetReferenceName(AddressableReferenceBase? reference, string fallback) =>
        string.IsNullOrEmpty(reference?.SubObjectName) ? fallback : $"{fallback} ({reference.SubObjectName})";

    public static string GetRuntimeKeyText(AddressableReferenceBase? reference) =>
        reference == null || string.IsNullOrEmpty(reference.RuntimeKey) ? "<null>" : reference.RuntimeKey;

    public static double GetElapsedSeconds(double startedAt) => Time.RealSinceStart - startedAt;

    /// <summary>Loads each configured reference of the list in turn; answers how many loaded.</summary>
    public async Task<int> LoadAssetsIfConfiguredAsync<T>(
        IReadOnlyList<AddressableReference<T>?>? references,
        string referencesName,
        PadTestLoad load
    )
        where T : class
    {
        if (references == null)
            return 0;
        var loaded = 0;
        for (var i = 0; i < references.Count; i++)
            loaded += await LoadAssetIfConfiguredAsync(references[i], $"{referencesName}[{i}]", load);
        return loaded;
    }

    /// <summary>Loads the reference if it is configured; answers 1 if it loaded, 0 if there was nothing to load.</summary>
    /// <exception cref="TimeoutException">The load outlasted its time-out while the test itself went on.</exception>
    public async Task<int> LoadAssetIfConfiguredAsync<T>(
        AddressableReference<T>? reference,
        string referenceName,
        PadTestLoad load
    )
        where T : class
    {
        if (!IsConfigured(reference))
            return 0;
        var name = GetReferenceName(reference, referenceName);
        var startedAt = Time.RealSinceStart;
        using var timeout =
            load.TimeoutSeconds >= 1
                ? new CancellationTokenSource(TimeSpan.FromSeconds(load.TimeoutSeconds), Time.Clock)
                : new CancellationTokenSource();
        using var loadSource = CancellationTokenSource.CreateLinkedTokenSource(load.TestToken, timeout.Token);
        var isCompleted = false;
        if (load.TimeoutSeconds >= 1)
            WatchPendingLoad(load, () => isCompleted).Forget();
        AssetLoadRequest<T>? request = null;
        try
        {
            request = reference!.LoadAsync(loadSource.Token);
            T? asset;
            try
            {
                asset = await request.ToAwaitable().WaitAsync(loadSource.Token);
            }
            finally
            {
                isCompleted = true;
            }
            if (asset == null || (asset is SceneElement element && !element.IsAlive()))
                throw new InvalidOperationException($"Loaded asset is null: {name}");
            load.Loaded();
            for (var i = 0; i < PadTestController.KeepLoadedAssetsFrames; i++)
                await Wait.NextFrame(load.TestToken);
            return 1;
        }
        catch (OperationCanceledException cancellation)
            when (!load.TestToken.IsCancellationRequested && loadSource.IsCancellationRequested)
        {
            throw new TimeoutException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Load timed out. test={0}; reference={1}; runtime_key={2}; timeout_seconds={3}; elapsed_seconds={4:F1}; destroy_token_cancelled={5}; test_token_cancelled={6}; load_token_cancelled={7}",
                    load.TestName,
                    name,
                    GetRuntimeKeyText(reference),
                    load.TimeoutSeconds,
                    GetElapsedSeconds(startedAt),
                    destroyToken.IsCancellationRequested,
                    load.TestToken.IsCancellationRequested,
                    loadSource.IsCancellationRequested
                ),
                cancellation
            );
        }
        finally
        {
            request?.Dispose();
        }
    }

    // Waits out a load's time-out in game time; it only reads whether the load has ended, and reports nothing.
    private static async Task WatchPendingLoad(PadTestLoad load, Func<bool> isCompleted)
    {
        await Wait.Seconds(load.TimeoutSeconds, load.TestToken);
        _ = isCompleted();
    }
}

/// <summary>What one test's loads share: its name, each load's time-out, its token and what counts a loaded one.</summary>
public readonly record struct PadTestLoad(
    string TestName,
    int TimeoutSeconds,
    CancellationToken TestToken,
    Action Loaded
);
