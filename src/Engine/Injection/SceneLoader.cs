namespace Dolcetta.Engine.Injection;

/// <summary>Loads scenes by address. A scene's own context makes its container a child of the project's.</summary>
public sealed class SceneLoader
{
    /// <summary>Takes effect in the next step.</summary>
    /// <exception cref="ContentException">No scene has that address.</exception>
    public Task LoadSceneAsync(string address, LoadSceneMode mode) =>
        SceneManager.LoadAsync(Resources.Load<Scene>(address), mode);
}
