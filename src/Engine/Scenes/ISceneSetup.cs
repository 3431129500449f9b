namespace Dolcetta.Engine.Scenes;

/// <summary>A component on a root object that prepares its scene before any hook of the scene runs.</summary>
public interface ISceneSetup
{
    void Prepare(Scene scene);
}
