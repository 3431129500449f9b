namespace Dolcetta.Core.Operations;

/// <summary>How an operation ended.</summary>
public interface IOperationResult
{
    bool IsSuccess { get; }
    bool IsFailure => !IsSuccess;

    /// <summary>What went wrong, or empty.</summary>
    string? Message { get; }

    void Deconstruct(out bool success, out bool failure, out string? message) =>
        (success, failure, message) = (IsSuccess, IsFailure, Message);
}

/// <summary>How an operation ended, and what it gave.</summary>
public interface IOperationResult<T> : IOperationResult
{
    T Result { get; }

    void Deconstruct(out bool success, out bool failure, out string? message, out T result) =>
        (success, failure, message, result) = (IsSuccess, IsFailure, Message, Result);
}
