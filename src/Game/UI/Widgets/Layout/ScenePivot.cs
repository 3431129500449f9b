using Dolcetta.UI.Utilities.Cameras;

namespace Dolcetta.UI.Widgets.Layout;

/// <summary>A point of a room to which a screen widget attaches, such as a bubble over a character.</summary>
public sealed class ScenePivot : Component
{
    public enum Subject
    {
        None = 0,
        MetaPersBubble = 1,
        MetaPiggyBubble = 2,
    }

    [Authored]
    public Subject PivotSubject;

    /// <summary>The first pivot of that subject among the parent's active objects, the parent included.</summary>
    public static ScenePivot? Find(SceneObject parent, Subject subject) =>
        parent.GetComponentsInChildren<ScenePivot>().Find(pivot => pivot.PivotSubject == subject);

    /// <summary>Where the pivot shows through the room's camera, its z the depth; none while no camera sees it.</summary>
    public Vector3? GetPivotViewPoint() =>
        SceneCameras.Seeing(Transform) is { } camera ? camera.WorldToViewportPoint(Transform.Position) : null;
}
