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

/// <summary>The default reporter. The shipped game reports nothing through it: the log keeps the trace.</summary>
public class DebugErrorReporter : IErrorReporter
{
    public void Report(string message) { }

    public void Report(Exception exception) { }
}

/// <summary>A key's content is not on the device, so it cannot be loaded within the call.</summary>
public sealed class AssetBundleIsNotDownloadedException : Exception
{
    public AssetBundleIsNotDownloadedException(IAssetKey key)
        : base($"Asset bundle for {key.RuntimeKey} is not downloaded") { }

    public AssetBundleIsNotDownloadedException(AssetReference reference)
        : base($"Asset bundle for {reference.AssetGUID} is not downloaded") { }
}
