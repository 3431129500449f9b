using Dolcetta.Core.Operations;

namespace Dolcetta.Core.Identity;

/// <summary>The fallback that cannot fail: the device's unique id.</summary>
public sealed class RegularIdentity : IApplicationIdentity
{
    public Task<IOperationResult<string>> RequestAsync(CancellationToken token, TimeSpan timeout) =>
        Task.FromResult(IdentityResult.Success(DeviceInfo.UUID));
}
