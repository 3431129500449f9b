using Dolcetta.Cafe;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Rooms;

namespace Dolcetta.Flow.Graph;

/// <summary>
/// The cafe's gift beside the graph: entering it gives the prize, as the gift chest's screen will once it opens
/// here, and goes on along its transition.
/// </summary>
public sealed class CafeGiftGraphState(ContentDelivery contentDelivery, MetagameRoomContext metagameRoomContext)
    : GraphState
{
    private ContentItem? _prize;

    public Vector3 ChestStartPosition { get; private set; }

    public void Initialize(ContentItem prize, Vector3 chestStartPosition)
    {
        _prize = prize;
        ChestStartPosition = chestStartPosition;
    }

    public override Task Enter()
    {
        if (_prize != null)
        {
            contentDelivery.ApplyPrize(_prize.Info);
            metagameRoomContext.LastItemReceived = _prize.Info;
        }
        GoNext();
        return Task.CompletedTask;
    }

    public override Task Exit()
    {
        _prize = null;
        return Task.CompletedTask;
    }

    /// <summary>Makes a gift state for each claim.</summary>
    public sealed class Factory(Container container)
    {
        public CafeGiftGraphState Create() => container.New<CafeGiftGraphState>();
    }
}
