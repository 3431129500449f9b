namespace Dolcetta.Cafe.Interior;

/// <summary>Keeps the level's caption over the play button clear of the bonus tag while a bonus level waits there.</summary>
public sealed class LevelCaption : Component
{
    /// <summary>The tag that says the level is a bonus one, shown with the bonus level's button.</summary>
    [Authored]
    public SceneObject bonusTag = null!;

    /// <summary>How far the caption rises while the tag shows.</summary>
    [Authored]
    public float rise;

    private Vector2 _restingPosition;

    private RectTransform Rect => (RectTransform)Transform;

    protected override void OnCreated() => _restingPosition = Rect.AnchoredPosition;

    protected override void OnLateUpdate() =>
        Rect.AnchoredPosition = _restingPosition + new Vector2(0, bonusTag.ActiveInHierarchy ? rise : 0);
}
