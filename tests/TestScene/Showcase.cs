using Dolcetta.Startup;

namespace Dolcetta.TestScene;

/// <summary>A launch without the game that shows a little of everything the engine draws.</summary>
public static class Showcase
{
    /// <summary>Where its one sounding button is, in design units from the centre of the screen.</summary>
    public static Vector2 ButtonPoint => new(290, -770);

    public static GameHost Launch(HostOptions options, Action<GameHost>? prepare = null)
    {
        var host = new GameHost(options with { Assemblies = [typeof(DolcettaGame).Assembly] });
        prepare?.Invoke(host);
        SceneManager.Load(new Scene(nameof(Showcase), Kitchen.Create(), Menu.Create()));
        return host;
    }
}
