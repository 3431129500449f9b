using System.Diagnostics;
using System.Text;

namespace Dolcetta.Assets.Packs.Common;

/// <summary>Runs external programs one after another and tells listeners what they printed and whether all went well.</summary>
public sealed class Terminal
{
    private readonly List<Action<string>> _logs = [];
    private readonly List<Action<string>> _errors = [];
    private readonly List<Action<bool>> _completion = [];
    private readonly Queue<ProcessStartInfo> _scheduled = new();
    private bool _success = true;

    public Terminal Schedule(string fileName, string arguments, string workingDirectory)
    {
        _scheduled.Enqueue(
            new ProcessStartInfo(fileName, arguments)
            {
                WorkingDirectory = workingDirectory,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            }
        );
        return this;
    }

    public Terminal Schedule(bool condition, string fileName, string arguments, string workingDirectory) =>
        condition ? Schedule(fileName, arguments, workingDirectory) : this;

    public Terminal TrackLogs(Action<string> listener) => Add(_logs, listener);

    public Terminal TrackErrors(Action<string> listener) => Add(_errors, listener);

    public Terminal TrackCompletion(Action<bool> listener) => Add(_completion, listener);

    public Terminal Track(Action<string> logs, Action<string> errors, Action<bool> completion) =>
        TrackLogs(logs).TrackErrors(errors).TrackCompletion(completion);

    /// <summary>
    /// Blocks until every scheduled program has ended. One failure makes the whole run a failure, and the
    /// programs after it still run.
    /// </summary>
    public void Run()
    {
        while (_scheduled.TryDequeue(out var program))
            Execute(program);
        foreach (var listener in _completion)
            listener(_success);
    }

    private void Execute(ProcessStartInfo program)
    {
        foreach (var listener in _logs)
            listener($"Executing: {program.FileName} {program.Arguments} {program.WorkingDirectory}");

        var output = new StringBuilder();
        var errors = new StringBuilder();
        var process = new Process { StartInfo = program, EnableRaisingEvents = true };
        process.OutputDataReceived += (_, line) => Collect(output, line.Data);
        process.ErrorDataReceived += (_, line) => Collect(errors, line.Data);
        try
        {
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            process.WaitForExit();
            _success &= process.ExitCode == 0;
            Publish(output, errors);
        }
        catch (Exception exception)
        {
            _success = false;
            errors.Append("[PANIC]: ").Append(exception.Message).Append('\n').Append(exception.StackTrace);
            Publish(output, errors);
        }
        finally
        {
            process.Dispose();
        }
    }

    private void Publish(StringBuilder output, StringBuilder errors)
    {
        if (output.Length > 0)
        {
            foreach (var listener in _logs)
                listener(output.ToString());
        }
        if (errors.Length > 0)
        {
            foreach (var listener in _errors)
                listener(errors.ToString());
        }
    }

    private static void Collect(StringBuilder collector, string? line)
    {
        if (!string.IsNullOrEmpty(line))
        {
            lock (collector)
                collector.Append(line).Append('\n');
        }
    }

    private Terminal Add<T>(List<T> listeners, T listener)
    {
        if (!listeners.Contains(listener))
            listeners.Add(listener);
        return this;
    }
}
