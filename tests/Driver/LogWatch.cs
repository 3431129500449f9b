using System.Collections.Concurrent;

namespace Dolcetta.Testing;

/// <summary>Keeps the log of all a driver's launches, and objects to errors in it.</summary>
public sealed class LogWatch
{
    /// <summary>
    /// The most entries kept, the latest: far more than any test's launches write, and few enough that a long play
    /// does not hold its whole log.
    /// </summary>
    public const int MostEntries = 20_000;

    private readonly ConcurrentQueue<LogEntry> _entries = [];
    private readonly ConcurrentQueue<LogEntry> _uncheckedErrors = [];
    private readonly List<string> _allowed = [];

    /// <summary>The latest entries, up to <see cref="MostEntries"/>.</summary>
    public IReadOnlyCollection<LogEntry> Entries => _entries;

    /// <summary>From now on, errors and exceptions whose message contains this do not fail the run.</summary>
    public void Allow(string fragment) => _allowed.Add(fragment);

    public bool Contains(string fragment) => _entries.Any(entry => entry.Message.Contains(fragment));

    internal void Record(LogEntry entry)
    {
        _entries.Enqueue(entry);
        while (_entries.Count > MostEntries)
            _entries.TryDequeue(out _);
        if (entry.Level >= LogLevel.Error)
            _uncheckedErrors.Enqueue(entry);
    }

    internal void FailOnErrors()
    {
        if (!_uncheckedErrors.IsEmpty && TakeUnexpected() is { Count: > 0 } errors)
            throw new DriverException($"The game logged:\n{string.Join('\n', errors)}");
    }

    private List<LogEntry> TakeUnexpected()
    {
        List<LogEntry> unexpected = [];
        while (_uncheckedErrors.TryDequeue(out var error))
        {
            if (!_allowed.Exists(error.Message.Contains))
                unexpected.Add(error);
        }
        return unexpected;
    }
}
