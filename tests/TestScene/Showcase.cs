using Dolcetta.Startup;

namespace Dolcetta.TestScene;

/// <summary>A launch without the game that shows a little of everything the engine draws.</summary>
public static class Showcase
{
    public static GameHost Launch(HostOptions options, Action<GameHost>? prepare = null)
    {
        var host = new GameHost(options with { Assemblies = [typeof(DolcettaGame).Assembly] });
        prepare?.Invoke(host);
        SceneManager.Load(new Scene(nameof(Showcase), Kitchen.Create()));
        return host;
    }
}
