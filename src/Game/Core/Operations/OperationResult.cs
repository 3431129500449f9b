/*
 * Carries an operation's outcome as records; the generic one hands its flag and message to the
 * base and adds the value.
 */
namespace Dolcetta.Core.Operations;

/// <inheritdoc cref="IOperationResult"/>
public record OperationResult(bool IsSuccess, string? Message) : IOperationResult
{
    public static IOperationResult Success { get; } = new OperationResult(true, "");

    public static IOperationResult Failure(string? message) => new OperationResult(false, message);

    /// <summary>
    /// Serves this record only: the override is not sealed, so the generic record gets its own
    /// generated ToString.
    /// </summary>
    public override string ToString() => $"{nameof(IsSuccess)}: {IsSuccess}, {nameof(Message)}: {Message}";
}

/// <inheritdoc cref="IOperationResult{T}"/>
public record OperationResult<T>(T Result, bool IsSuccess, string? Message)
    : OperationResult(IsSuccess, Message),
        IOperationResult<T>
{
    /// <summary>A success that carries the result.</summary>
    public OperationResult(T result)
        : this(result, true, "") { }
}
