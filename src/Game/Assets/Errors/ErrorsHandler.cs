using System.Diagnostics;
using Dolcetta.Assets.Keys;

namespace Dolcetta.Assets.Errors;

/// <summary>Receives the asset manager's serious errors.</summary>
public interface IErrorReporter
{
    void Report(string message);

    void Report(Exception exception);
}

/// <summary>Hands the asset manager's serious errors to every reporter, in the order they were added.</summary>
public sealed class ErrorsHandler
{
    public const int DefaultProcessorsCount = 1;
    public const string DefaultErrorMessage = "Addressable Error! Check logs for details.";

    private readonly List<IErrorReporter> _reporters = new(DefaultProcessorsCount) { new DebugErrorReporter() };

    public IReadOnlyList<IErrorReporter> Reporters => _reporters;

    // Walks by index and reads the count again each time, so a reporter added meanwhile hears this report too.
    public void ReportError(string errorMessage = DefaultErrorMessage)
    {
        for (var i = 0; i < _reporters.Count; i++)
            _reporters[i].Report(errorMessage);
    }

    public void ReportError(Exception exception)
    {
        for (var i = 0; i < _reporters.Count; i++)
            _reporters[i].Report(exception);
    }

    public void AddReporter(IErrorReporter? reporter)
    {
        if (reporter == null)
            Log.Error("[[AddressablesManager]] Trying to add null reporter to ErrorsHandler.");
        else
            _reporters.Add(reporter);
    }

    public void AddReporter(IEnumerable<IErrorReporter?> reporters)
    {
        foreach (var reporter in reporters)
            AddReporter(reporter);
    }

    public void RemoveReporter(IErrorReporter reporter) => _reporters.Remove(reporter);

    public ErrorsHandler DisableDefaultReporter()
    {
        for (var i = _reporters.Count - 1; i >= 0; i--)
        {
            if (_reporters[i] is DebugErrorReporter)
                _reporters.RemoveAt(i);
        }
        return this;
    }
}

/// <summary>
/// The default reporter. Development builds show the latest error on screen; the shipped game reports nothing through
/// it, and the log keeps the trace.
/// </summary>
public class DebugErrorReporter : IErrorReporter
{
    public const string BoxName = "[AddressablesManager] DebugErrorsHandler";

    private static readonly PerLaunch<AddressablesErrorsGui?> ErrorsGui = new();

    public void Report(string message) => OnError(message);

    public void Report(Exception exception) => OnError(exception.Message);

    [Conditional("DEBUG")]
    public void OnError(string errorMessage) => ShowError(errorMessage).Forget();

    /// <summary>Shows the message in the error box, which is made on first use and kept across scenes.</summary>
    public Task ShowError(string errorMessage)
    {
        var shown = new TaskCompletionSource();
        if (GameHost.Running is not { } host)
        {
            shown.SetResult();
            return shown.Task;
        }
        // Whatever thread reported it, the box is touched on the game's own.
        host.Post(() =>
        {
            if (!ErrorsGui.Value.IsAlive())
            {
                var box = new SceneObject(BoxName).With(new AddressablesErrorsGui(), out var gui);
                box.KeepAcrossScenes();
                ErrorsGui.Value = gui;
            }
            ErrorsGui.Value.ShowError(errorMessage);
            shown.SetResult();
        });
        return shown.Task;
    }
}

/// <summary>A key's content is not on the device, so it cannot be loaded within the call.</summary>
public sealed class AssetBundleIsNotDownloadedException : Exception
{
    public AssetBundleIsNotDownloadedException(IAssetKey key)
        : base($"Asset bundle for {key.RuntimeKey} is not downloaded") { }

    public AssetBundleIsNotDownloadedException(AssetReference reference)
        : base($"Asset bundle for {reference.AssetGUID} is not downloaded") { }
}
