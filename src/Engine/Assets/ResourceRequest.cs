using Dolcetta.Engine.Assets.Addressables;

namespace Dolcetta.Engine.Assets;

/// <summary>A load of the game's own content as an operation that tells of its end. It ends within the call when the content is on the device.</summary>
public sealed class ResourceRequest : AssetOperation
{
    internal ResourceRequest(string address, Task<object?> load)
        : base(address)
    {
        if (load.IsCompleted)
            Finish(load);
        else
            load.ContinueWith(Finish, TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>Null when the load found nothing of the asked type, or failed.</summary>
    public object? Asset => Result;

    private void Finish(Task<object?> load) => Succeed(load.IsCompletedSuccessfully ? load.Result : null);
}
