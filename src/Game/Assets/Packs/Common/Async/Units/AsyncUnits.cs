using Dolcetta.Core.Operations;

namespace Dolcetta.Assets.Packs.Common.Async.Units;

/// <summary>Something set up asynchronously, always given a token.</summary>
public interface IAsyncOperation
{
    Task<IOperationResult> InitializeAsync(CancellationToken token);
}

/// <inheritdoc cref="IAsyncOperation"/>
public interface IAsyncOperation<T>
{
    Task<IOperationResult<T>> InitializeAsync(CancellationToken token);
}

/// <summary>Something set up asynchronously, which may be set up without a token.</summary>
public interface IAsyncUnit
{
    Task<IOperationResult> InitializeAsync(CancellationToken token = default);
}

/// <inheritdoc cref="IAsyncUnit"/>
public interface IAsyncUnit<T>
{
    Task<IOperationResult<T>> InitializeAsync(CancellationToken token = default);
}
