using Dolcetta.Core.Operations;

namespace Dolcetta.Core.Identity;

/// <summary>A source of the user's id. It reports a failure as a result and never throws.</summary>
public interface IApplicationIdentity
{
    Task<IOperationResult<string>> RequestAsync(CancellationToken token, TimeSpan timeout);
}

internal static class IdentityResult
{
    public static IOperationResult<string> Success(string id) => new OperationResult<string>(id, true, "");

    public static IOperationResult<string> Failure(string message) => new OperationResult<string>("", false, message);
}
