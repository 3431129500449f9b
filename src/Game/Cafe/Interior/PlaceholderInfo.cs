/*
 * Keeps one slot of the room filled with the best object asked for so far. UpgradeTo compares
 * grades, removes the old object and loads the new one, either directly or between the objects'
 * destroying and creating animations. The loaded content item is held for as long as its object
 * stands, and DestroyInteriorObject gives both up together. As loading is asynchronous, Dispose
 * also sets a flag that a load still under way checks when it returns.
 */
using Dolcetta.Flow.Content;
using Element = Dolcetta.Flow.Content.ContentItemsLibrary.ContentItemsCollectionElement;

namespace Dolcetta.Cafe.Interior;

/// <summary>
/// One slot of the interior room: it shows at most one object, swaps it for a better one with the objects' own
/// animations, and never goes back to a lower one.
/// </summary>
public sealed class PlaceholderInfo
{
    private readonly ContentManager _contentManager;
    /// <summary>
    /// Non-null while this slot holds a loaded asset that it still has to release.
    /// </summary>
    private ContentItem? _contentItem;
    private bool _isActive = true;

    public PlaceholderInfo(ConstructionPlaceholder placeholder, ContentManager contentManager)
    {
        _contentManager = contentManager;
        SubCategory = placeholder.Subcategory;
        // The placement is read once here, so moving the placeholder later does not move the slot.
        // The placeholder must have a parent.
        Position = placeholder.Transform.Position;
        Rotation = placeholder.Transform.Rotation;
        Parent = placeholder.Transform.Parent!;
    }

    public string SubCategory { get; }

    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    public Transform Parent { get; }

    public InteriorObjectAsset? InteriorObject { get; private set; }

    public Element? CurrentGradeElement { get; private set; }

    /// <summary>
    /// With animations this ends at once and the callback runs once the new object has grown in; without, it ends
    /// with the new object in place.
    /// </summary>
    public async Task UpgradeTo(Element gradeElement, Action? onFinish, bool withAnimations)
    {
        // With order 2 in place, a request for 2 or 1 just runs the callback, while 3 goes on to
        // the swap. An empty slot takes any grade.
        if (CurrentGradeElement != null && CurrentGradeElement.Info.order >= gradeElement.Info.order)
        {
            onFinish?.Invoke();
            return;
        }
        if (withAnimations)
        {
            DestroyInteriorObjectWithAnimation(() => SpawnAndGrow(gradeElement, onFinish).Forget());
            return;
        }
        DestroyInteriorObject();
        await SpawnElementAsync(gradeElement);
        onFinish?.Invoke();
    }

    public async Task SpawnElementAsync(Element gradeElement)
    {
        // Set before the load is awaited, so that a request arriving meanwhile is compared with
        // the grade on its way.
        CurrentGradeElement = gradeElement;
        var item = _contentManager.GetContentItem(gradeElement.Info.assetType, gradeElement.Info.name);
        var asset = await _contentManager.LoadContentAsset(item);
        // The slot may have been disposed or its parent destroyed during the load; the asset is
        // then released here, as nothing else holds it yet.
        if (!_isActive || Parent.IsDestroyed)
        {
            _contentManager.ReleaseContentAsset(item);
            return;
        }
        _contentItem = item;
        if (asset == null)
            return;
        var instance = asset.SceneObject.Instantiate(Position, Rotation, Parent);
        InteriorObject = instance.GetComponent<InteriorObjectAsset>();
        if (InteriorObject == null)
            Log.Warning($"The interior item {gradeElement.Info.name} is no interior object.");
    }

    public void DestroyInteriorObject()
    {
        // Makes a repeated call harmless: the asset is released once. CurrentGradeElement stays as
        // it was, so the grade reached still counts.
        if (_contentItem == null)
            return;
        if (InteriorObject is { IsDestroyed: false } shown)
            shown.SceneObject.Destroy();
        _contentManager.ReleaseContentAsset(_contentItem);
        _contentItem = null;
        InteriorObject = null;
    }

    public void DestroyInteriorObjectWithAnimation(Action onFinish)
    {
        // With nothing to animate, the callback runs within this call; otherwise it waits for the
        // animation, and the object is destroyed before the callback can spawn its successor.
        if (InteriorObject is not { IsDestroyed: false } shown)
        {
            DestroyInteriorObject();
            onFinish();
            return;
        }
        shown.PlayDestroying(() =>
        {
            DestroyInteriorObject();
            onFinish();
        });
    }

    public void Dispose()
    {
        // Must be set even when nothing is shown, because it tells a pending load to release its
        // asset instead of spawning.
        _isActive = false;
        DestroyInteriorObject();
    }

    private async Task SpawnAndGrow(Element gradeElement, Action? onFinish)
    {
        CurrentGradeElement = gradeElement;
        await SpawnElementAsync(gradeElement);
        // Without an object there is no animation to report the end, so the callback is called
        // directly.
        if (InteriorObject is { } grown)
            grown.PlayCreating(onFinish);
        else
            onFinish?.Invoke();
    }
}
