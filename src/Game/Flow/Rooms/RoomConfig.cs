using Dolcetta.Assets.References;

namespace Dolcetta.Flow.Rooms;

/// <summary>What a room is made of: scenes from the content, scenes by name, and objects made at each entry.</summary>
public class RoomConfig : DataAsset
{
    public List<SceneAddressableReference>? addressableScenes;

    public List<string>? scenes;

    public List<SceneObject>? templates;

    /// <summary>Loaded by name, in order, after the scenes from the content.</summary>
    public IReadOnlyList<string> Scenes => scenes ?? [];

    /// <summary>Loaded together, in order, through the asset system.</summary>
    public IReadOnlyList<SceneAddressableReference> AddressableScenes => addressableScenes ?? [];

    public IReadOnlyList<SceneObject> Templates => templates ?? [];
}

/// <summary>The interior room's scenes and objects.</summary>
public sealed class MetagameRoomConfig : RoomConfig;

/// <summary>The cafe room's scenes and objects.</summary>
public sealed class CafeRoomConfig : RoomConfig;
