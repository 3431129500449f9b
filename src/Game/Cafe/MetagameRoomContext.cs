using Dolcetta.Flow.Content;
using Dolcetta.Flow.Rooms;

namespace Dolcetta.Cafe;

/// <summary>
/// How the last level went, as the level and the screens after it tell the meta room: the ending, the item received
/// last, the box the dessert is delivered in with its two colours, and a copy of the dessert itself.
/// </summary>
public sealed class MetagameRoomContext : RoomContext
{
    public GameplaySessionResult GameplayResult { get; set; }

    public ContentItemInfo? LastItemReceived { get; set; }

    public LevelAsset.DeliveredObjectType TypeOfDeliveredObject { get; set; }

    public Color DeliveredObjectColor1 { get; set; }

    public Color DeliveredObjectColor2 { get; set; }

    /// <summary>An inactive copy of the finished dessert that outlives the level's scene, until a customer takes it.</summary>
    public SceneObject? FinalBox { get; set; }

    /// <summary>
    /// Forgets the level's ending. The colours stay, for a level whose box brings none, and so does the dessert,
    /// which only its customer takes.
    /// </summary>
    public void Clear()
    {
        GameplayResult = GameplaySessionResult.None;
        LastItemReceived = null;
        TypeOfDeliveredObject = LevelAsset.DeliveredObjectType.None;
    }

    public enum GameplaySessionResult
    {
        None = 0,
        Completed = 1,
        CompletedExtraLevel = 2,
        Failed = 3,
    }
}
