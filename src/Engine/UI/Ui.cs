namespace Dolcetta.Engine.UI;

/// <summary>The unstyled objects that screens are made of. <see cref="UiBuilding"/> places them.</summary>
public static class Ui
{
    /// <summary>How far before and behind a screen canvas its models may reach, in design units.</summary>
    private const float Reach = 2000;

    /// <summary>An empty rectangle.</summary>
    public static SceneObject Box(string name, params IEnumerable<SceneObject> children) =>
        new SceneObject(name, new RectTransform()).Containing(children);

    /// <summary>A canvas over the whole screen, with its own camera on the same object.</summary>
    public static SceneObject Canvas(string name, float depth, params IEnumerable<SceneObject> children) =>
        ScreenCanvas(name, depth, new Canvas()).Containing(children);

    /// <summary>A screen canvas that takes all input from the game for as long as it is enabled.</summary>
    public static SceneObject SystemSheet(string name, float depth, params IEnumerable<SceneObject> children) =>
        ScreenCanvas(name, depth, new Canvas { IsSystemSheet = true }).Containing(children);

    /// <summary>A canvas among the room's objects. It reads right when its forward axis is the camera's.</summary>
    /// <param name="scale">World units for each of its own.</param>
    public static SceneObject WorldCanvas(string name, float scale, params IEnumerable<SceneObject> children) =>
        Box(name, children).Scaled(scale).With(new Canvas { IsInWorld = true });

    /// <summary>An image at the size of its sprite.</summary>
    public static SceneObject Image(string name, Sprite? sprite, out Image image)
    {
        var box = Box(name).With(new Image { Sprite = sprite }, out image);
        image.SetNativeSize();
        return box;
    }

    /// <inheritdoc cref="Image(string, Sprite?, out UI.Image)"/>
    public static SceneObject Image(string name, Sprite? sprite) => Image(name, sprite, out _);

    /// <summary>A plain colour over the whole of its parent.</summary>
    public static SceneObject Fill(string name, Color color) => Image(name, null).Colored(color).Stretch();

    /// <summary>An invisible rectangle over the whole of its parent that takes hits.</summary>
    public static SceneObject HitArea(string name) => Box(name).With(new HitArea()).Stretch();

    public static SceneObject Text(string name, string value, float fontSize, out Text text) =>
        Box(name).With(new Text { Value = value, FontSize = fontSize }, out text);

    public static SceneObject Text(string name, string value, float fontSize) => Text(name, value, fontSize, out _);

    public static SceneObject Row(string name, float spacing, params IEnumerable<SceneObject> children) =>
        Box(name, children).With(new HorizontalLayoutGroup { Spacing = spacing });

    public static SceneObject Column(string name, float spacing, params IEnumerable<SceneObject> children) =>
        Box(name, children).With(new VerticalLayoutGroup { Spacing = spacing });

    /// <summary>A masked window on the content, which starts at its left or top edge.</summary>
    public static SceneObject Scroll(string name, Axis axis, SceneObject content, out ScrollView view)
    {
        content.Docked(axis == Axis.Horizontal ? Anchor.Left : Anchor.Top);
        return Box(name, content)
            .With(new HitArea(), new RectMask())
            .With(new ScrollView { Content = content.RectTransform, Axis = axis }, out view);
    }

    private static SceneObject ScreenCanvas(string name, float depth, Canvas canvas)
    {
        canvas.Camera = new Camera
        {
            Depth = depth,
            Clear = CameraClear.Depth,
            CullingMask = default,
            IsOrthographic = true,
            OrthographicSize = Screen.DesignSize.Y / 2,
            NearClip = -Reach,
            FarClip = Reach,
        };
        return Box(name).Size(Screen.DesignSize.X, Screen.DesignSize.Y).With(canvas.Camera, canvas);
    }
}
