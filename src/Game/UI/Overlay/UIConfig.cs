namespace Dolcetta.UI.Overlay;

/// <summary>The interface's settings: overlay colours and speed, the depths of boxes, and a few widget defaults.</summary>
public sealed class UIConfig : DataAsset
{
    /// <summary>The colour of the start-up transitions and of the first room switch.</summary>
    public Color StartupOverlayColor = Color.Black;

    /// <summary>The colour of every overlay request that names none.</summary>
    public Color OverlayColor = Color.Black;

    public float OverlayCameraDepth = 1000;

    /// <summary>The depth of a box that is not a popup.</summary>
    public float MessagesCameraDepth = 100;

    public float MessagesPopUpCameraDepth = 150;

    /// <summary>Colour units per second of the channel that changes most.</summary>
    public float OverlayChangingSpeed = 1;

    public AnimationCurve? ChestAnimatedScale;

    /// <summary>The floating text that each shape on the tape makes when it is created: an animator with a "Show" trigger and a text.</summary>
    public SceneObject? ShapeTopTextTemplate;

    public Animations? DefaultAnimations;

    /// <summary>The colour of the transitions into and out of the new-food announcement.</summary>
    public Color NewFoodOverlayColor = new(1, 0.8117648f, 0.2352941f);

    public AnimationCurve? GetChestAnimatedScale() => ChestAnimatedScale;

    /// <summary>The default scale animation of widgets.</summary>
    public sealed class Animations
    {
        public float ElementAnimationDuration = 0.3f;

        public AnimationCurve? ScaleCurve;
    }
}
