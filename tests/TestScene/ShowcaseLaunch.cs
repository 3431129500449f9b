/*
 * Runs the showcase for callers that step it by hand. Errors reach Note through the log sink from
 * the launch on, and are held back until Dispose throws them together.
 */
namespace Dolcetta.TestScene;

/// <summary>The test scene without a window, on a temporary folder. Disposing it throws if an error was logged.</summary>
public sealed class ShowcaseLaunch : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor, so the folder and the error list exist when
    /// the launch first logs.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("dolcetta-");
    private readonly List<LogEntry> _errors = [];
    private readonly GameHost _host;

    public ShowcaseLaunch() =>
        _host = Showcase.Launch(
            new HostOptions
            {
                DataFolder = _folder.FullName,
                Seed = 1,
                LogSink = Note,
            }
        );

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
            _host.Step();
    }

    public void Dispose()
    {
        // The host goes first, as it uses the folder. The errors are checked last, so the folder
        // is deleted even when this throws.
        _host.Dispose();
        _folder.Delete(recursive: true);
        if (_errors.Count > 0)
            throw new InvalidOperationException(string.Join('\n', _errors));
    }

    private void Note(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            _errors.Add(entry);
    }
}
