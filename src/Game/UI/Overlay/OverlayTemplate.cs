namespace Dolcetta.UI.Overlay;

/// <summary>The overlay's background: a full-screen colour over every box.</summary>
public static class OverlayTemplate
{
    [Template("UI/Overlay")]
    public static SceneObject Create()
    {
        var canvas = Ui.Canvas("Overlay", Kit.OverlayDepth, Ui.Fill("Background", Color.Clear).Its(out Image image));
        return canvas.With(new UIOverlayColorized { OwnCamera = canvas.RequireComponent<Camera>(), OwnImage = image });
    }
}
