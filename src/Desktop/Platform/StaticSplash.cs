/*
 * Shows one sprite through a camera of its own, and destroys its object in the first late update
 * that finds another camera.
 */
namespace Dolcetta.Desktop.Platform;

/// <summary>The picture that fills the window from its opening until the game has a camera of its own.</summary>
internal sealed class StaticSplash(Sprite picture, Camera ownCamera) : Drawable
{
    public const string Picture = "Sprites/splash";

    public static void Show()
    {
        var picture = Resources.Load<Sprite>(Picture);
        // The lowest depth puts this camera before the others. Half the picture's height as size
        // makes the picture fill the view from top to bottom: one 10 units high spans -5 to 5.
        var camera = new Camera
        {
            Depth = float.MinValue,
            CullingMask = default,
            IsOrthographic = true,
            OrthographicSize = picture.Size.Y / 2,
            NearClip = -1,
        };
        new SceneObject(nameof(StaticSplash)).With(camera, new StaticSplash(picture, camera)).KeepAcrossScenes();
    }

    /// <summary>
    /// Keeps the picture out of the game's cameras during the frame in which both exist.
    /// </summary>
    protected override bool IsDrawnBy(Camera camera) => camera == ownCamera;

    protected override void Draw(DrawList list)
    {
        list.QuadsTestDepth = false;
        var rect = new Rect(-picture.Size / 2, picture.Size);
        list.AddRect(new QuadStyle(picture.Texture), rect, picture.Uvs, Color.White, Matrix4x4.Identity);
    }

    protected override void OnLateUpdate()
    {
        if (Camera.All.Count > 1)
            SceneObject.Destroy();
    }
}
