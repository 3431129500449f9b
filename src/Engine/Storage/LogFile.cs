using Serilog;
using Serilog.Core;
using Serilog.Events;
using LogLevel = Dolcetta.Engine.Hosting.LogLevel;

namespace Dolcetta.Engine.Storage;

/// <summary>The rolling, size-capped log in the player's folder. Warnings and errors also go to standard error.</summary>
/// <remarks>
/// Setting up the file's writer takes a while at the start of a process, so that is done on another thread while the
/// caller goes on; the first entry waits for it.
/// </remarks>
public sealed class LogFile(string dataFolder) : IDisposable
{
    private const int BytesPerFile = 1 << 20;
    private const int FilesKept = 4;

    private readonly Task<Logger> _file = Task.Run(() =>
        new LoggerConfiguration()
            .WriteTo.File(
                Path.Combine(dataFolder, "logs", "game.log"),
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}",
                fileSizeLimitBytes: BytesPerFile,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: FilesKept,
                hooks: new FullDiskHooks()
            )
            .CreateLogger()
    );

    /// <summary>Safe on any thread.</summary>
    public void Write(LogEntry entry)
    {
        var text = entry.Exception?.ToString() ?? entry.PlainMessage;
        var level = entry.Level switch
        {
            LogLevel.Info => LogEventLevel.Information,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Error,
        };
        _file.GetAwaiter().GetResult().Write(level, "{Text:l}", text);
        if (entry.Level != LogLevel.Info)
            Console.Error.WriteLine(text);
    }

    /// <summary>Never throws for a full disk: the lines it kept from the log are lost, and the launch ends as ever.</summary>
    public void Dispose()
    {
        try
        {
            _file.GetAwaiter().GetResult().Dispose();
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Console.Error.WriteLine($"The log's last lines are lost: {exception.Message}");
        }
    }
}
