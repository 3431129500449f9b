namespace Dolcetta.UI.Utilities.Cameras;

/// <summary>Finds the camera through which the player sees an object of a room.</summary>
public static class SceneCameras
{
    /// <summary>The topmost enabled camera that draws the object's layer, or none.</summary>
    public static Camera? Seeing(Transform target)
    {
        Camera? found = null;
        foreach (var camera in Camera.All)
        {
            if (camera.CullingMask.Contains(target.SceneObject.Layer) && (found == null || camera.Depth > found.Depth))
                found = camera;
        }
        return found;
    }
}
