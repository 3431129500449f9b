using Dolcetta.Flow.Balance;

namespace Dolcetta.Ads.InScene;

/// <summary>
/// Which family of billboards the game uses, the camera of the screen now shown, and the screen objects that
/// billboards must not cover.
/// </summary>
public sealed class InGameBillboardsService(RemoteConfigsWrapper remoteConfigsWrapper)
{
    private readonly HashSet<SceneObject> _safeCanvasObjects = [];

    /// <summary>The billboards placed by code; otherwise only those that templates carry.</summary>
    public bool IsUsingGoogleAds => remoteConfigsWrapper.googleIngameAdsEnabled;

    public Camera? MainCamera { get; private set; }

    public IReadOnlyCollection<SceneObject> SafeCanvasObjects => _safeCanvasObjects;

    /// <summary>Nothing to prepare: the in-scene ads preload nothing.</summary>
    public void Initialize() { }

    /// <summary>The rooms hand over their camera whenever it becomes the one the player sees through.</summary>
    public void OnGamePhaseChange(Camera newCamera) => MainCamera = newCamera;

    public void AddSafeCanvasObjects(params IEnumerable<SceneObject> objects)
    {
        if (!IsUsingGoogleAds)
            return;
        foreach (var target in objects)
            _safeCanvasObjects.Add(target);
    }

    public void RemoveSafeCanvasObjects(params IEnumerable<SceneObject> objects)
    {
        if (!IsUsingGoogleAds)
            return;
        foreach (var target in objects)
            _safeCanvasObjects.Remove(target);
    }
}
