using Dolcetta.Engine.Assets.Addressables;

namespace Dolcetta.Assets.Downloads.Handlers;

/// <summary>How a link of the chain ended: the asset system's status, and the failure if any.</summary>
public readonly record struct DownloadOperationStatus(OperationStatus status, Exception? exception);

/// <summary>A link of the download chain: it fetches what it can of the keys and hands the rest on.</summary>
public interface IDownloadHandler
{
    Task<DownloadOperationStatus> Handle(
        IEnumerable<string> keys,
        DownloadAssetsOperation operation,
        CancellationToken cancellationToken
    );
}

public interface IDownloadHandlerChain : IDownloadHandler
{
    void SetNext(IDownloadHandler next);
}

/// <summary>Where a download's progress comes from.</summary>
public interface IDownloadOperationHandle
{
    /// <summary>From 0 to 1.</summary>
    float PercentageComplete { get; }
}
