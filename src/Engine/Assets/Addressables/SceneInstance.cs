namespace Dolcetta.Engine.Assets.Addressables;

/// <summary>A scene that the asset system has loaded, brought to life now or later.</summary>
public sealed class SceneInstance(Scene scene, LoadSceneMode mode)
{
    private Task? _activation;

    public Scene Scene { get; } = scene;

    /// <summary>Loads the scene in the next step; asking again gives the same activation.</summary>
    public Task ActivateAsync() => _activation ??= SceneManager.LoadAsync(Scene, mode);
}
