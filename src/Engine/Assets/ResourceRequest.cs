using Dolcetta.Engine.Tasks;

namespace Dolcetta.Engine.Assets;

/// <summary>A load shaped like work that tells of its end. What is on the device has ended when it is made.</summary>
public sealed class ResourceRequest : AsyncOperation
{
    internal ResourceRequest(Task<object?> load)
    {
        if (load.IsCompleted)
            Finish(load);
        else
            load.ContinueWith(Finish, TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>Null when the load found nothing of the asked type, or failed.</summary>
    public object? Asset { get; private set; }

    private void Finish(Task<object?> load)
    {
        Asset = load.IsCompletedSuccessfully ? load.Result : null;
        Complete();
    }
}
