namespace Dolcetta.UI.Widgets.Video;

/// <summary>Turns while it is shown, by a fixed angle every frame.</summary>
public sealed class Spinner : Component
{
    /// <summary>Degrees per frame, clockwise when negative.</summary>
    [Authored]
    public float Speed = -6;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public bool IsShown => SceneObject.ActiveSelf;

    protected override void OnUpdate() => Transform.Rotate(new Vector3(0, 0, Speed));
}
