using Dolcetta.Flow.Content;

namespace Dolcetta.Flow.Rooms;

/// <summary>
/// What a finished level and the screens after it tell the meta room: how the level ended, the item received last,
/// the box the dessert is delivered in with its two colours, and a copy of the dessert. One lasts for the whole run.
/// </summary>
public sealed class MetagameRoomContext : RoomContext
{
    /// <summary>How the last level ended.</summary>
    public enum GameplaySessionResult
    {
        None = 0,
        Completed = 1,
        CompletedExtraLevel = 2,
        Failed = 3,
    }

    public GameplaySessionResult GameplayResult { get; set; }

    public ContentItemInfo? LastItemReceived { get; set; }

    public LevelAsset.DeliveredObjectType TypeOfDeliveredObject { get; set; }

    public Color DeliveredObjectColor1 { get; set; }

    public Color DeliveredObjectColor2 { get; set; }

    /// <summary>An inactive copy of the finished dessert that survives scene loads.</summary>
    public SceneObject? FinalBox { get; set; }

    /// <summary>Forgets the result, the item and the box; the colours and the dessert stay.</summary>
    public void Clear()
    {
        GameplayResult = GameplaySessionResult.None;
        LastItemReceived = null;
        TypeOfDeliveredObject = LevelAsset.DeliveredObjectType.None;
    }
}
