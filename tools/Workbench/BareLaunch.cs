using Dolcetta.Startup;

namespace Dolcetta.Workbench;

/// <summary>A launch of the game's code without its start-up, on a temporary folder, with one empty scene.</summary>
internal sealed class BareLaunch : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("dolcetta-");
    private readonly GameHost _host;

    public BareLaunch(string scene)
    {
        _host = new GameHost(
            new HostOptions
            {
                DataFolder = _folder.FullName,
                Seed = 1,
                Assemblies = [typeof(DolcettaGame).Assembly],
            }
        );
        SceneManager.Load(new Scene(scene));
    }

    public void Dispose()
    {
        _host.Dispose();
        _folder.Delete(recursive: true);
    }
}
