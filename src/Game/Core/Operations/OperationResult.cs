namespace Dolcetta.Core.Operations;

/// <inheritdoc cref="IOperationResult"/>
public record OperationResult(bool IsSuccess, string? Message) : IOperationResult
{
    public static IOperationResult Success { get; } = new OperationResult(true, "");

    public static IOperationResult Failure(string? message) => new OperationResult(false, message);
}

/// <inheritdoc cref="IOperationResult{T}"/>
public record OperationResult<T>(T Result, bool IsSuccess, string? Message)
    : OperationResult(IsSuccess, Message),
        IOperationResult<T>;
