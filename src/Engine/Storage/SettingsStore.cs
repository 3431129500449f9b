using System.Buffers;

namespace Dolcetta.Engine.Storage;

/// <summary>
/// The player's key-value store. A key holds one integer, float or text; read as another kind it gives the fallback.
/// It is written as of a step's end, so that changes made together are saved together: when asked, within a second of
/// any change, on focus loss and when the launch ends. A value that changes all the time and matters little, such as a
/// counter of seconds, can be set quietly: it rides along with the next write, and waits a minute at most for one.
/// The values are taken on the launch's thread and written on the writer's, so that the disk never holds up a frame.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    public const string FileName = "settings.json";

    private const int LongestDelay = GameHost.StepsPerSecond - 1;
    private const int LongestQuietDelay = 60 * GameHost.StepsPerSecond - 1;
    private const int RetryDelay = 10 * GameHost.StepsPerSecond;

    private static readonly PerLaunch<SettingsStore> Slot = new(() => new SettingsStore(GameHost.Current));

    private readonly ArrayBufferWriter<byte> _buffer = new();
    private readonly Dictionary<string, object> _values;
    private readonly string _path;
    private readonly FileWriter _writer;

    /// <summary>Who waits for the changes up to a version to be on disk.</summary>
    private readonly List<(int Version, TaskCompletionSource Saved)> _waiting = [];

    private bool _isFileDamaged;

    /// <summary>Counts the changes; the file on disk holds those up to <see cref="_writtenVersion"/>.</summary>
    private int _version;

    private int _writtenVersion;

    /// <summary>The step at whose end the unsaved changes are written; null when there are none.</summary>
    private int? _dueFrame;

    private SettingsStore(GameHost host)
    {
        _path = Path.Combine(host.Options.DataFolder, FileName);
        _values = Load();
        // Taken first, so that it ends after the store and its last write.
        _writer = FileWriter.Current;
        host.Own(this);
        host.Add(StepPhase.End, WriteIfDue);
        host.FocusChanged += _ => Save();
    }

    public static SettingsStore Current => Slot.Value;

    private string PreviousPath => _path + ".previous";

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string? value) => Set(key, value ?? "");

    /// <summary>Sets the value without a write of its own within the second: the next one saves it.</summary>
    public void SetIntQuietly(string key, int value) => Set(key, value, LongestQuietDelay);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
            MarkChanged();
    }

    public void DeleteAll()
    {
        _values.Clear();
        MarkChanged();
    }

    /// <summary>Has the changes written at the end of this step.</summary>
    public void Save()
    {
        if (_dueFrame != null)
            _dueFrame = Time.Frame;
    }

    /// <summary><see cref="Save"/>, ending once all changes so far are on disk, however many tries that takes.</summary>
    public Task SaveAsync()
    {
        Save();
        if (_writtenVersion == _version)
            return Task.CompletedTask;

        var saved = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _waiting.Add((_version, saved));
        return saved.Task;
    }

    void IDisposable.Dispose()
    {
        Save();
        WriteIfDue();
        // A write refused just before the end, by a disk that may have room again, is heard of only now: it is tried
        // once more.
        _writer.FinishAndReport();
        Save();
        WriteIfDue();
    }

    private T Get<T>(string key, T fallback) => _values.GetValueOrDefault(key) is T value ? value : fallback;

    private void Set<T>(string key, T value, int delay = LongestDelay)
        where T : IEquatable<T>
    {
        if (_values.GetValueOrDefault(key) is T stored && stored.Equals(value))
            return;

        _values[key] = value;
        MarkChanged(delay);
    }

    private void MarkChanged(int delay = LongestDelay)
    {
        _version++;
        _dueFrame = Math.Min(_dueFrame ?? int.MaxValue, Time.Frame + delay);
    }

    private void WriteIfDue()
    {
        if (!(Time.Frame >= _dueFrame))
            return;

        var version = _version;
        _dueFrame = null;
        // A damaged file must not take the place of the good previous one.
        _writer.Write(
            _path,
            SettingsFormat.Write(_values, _buffer),
            _isFileDamaged ? null : PreviousPath,
            isWritten => OnWritten(version, isWritten)
        );
    }

    private void OnWritten(int version, bool isWritten)
    {
        if (!isWritten)
        {
            _dueFrame = Math.Min(_dueFrame ?? int.MaxValue, Time.Frame + RetryDelay);
            return;
        }

        _isFileDamaged = false;
        _writtenVersion = Math.Max(_writtenVersion, version);
        // A retry of an earlier write that failed is not needed once a later one holds everything.
        if (_writtenVersion == _version)
            _dueFrame = null;
        foreach (var (_, saved) in _waiting.FindAll(waiting => waiting.Version <= _writtenVersion))
            saved.SetResult();
        _waiting.RemoveAll(waiting => waiting.Version <= _writtenVersion);
    }

    private Dictionary<string, object> Load()
    {
        // Deleting the file is how a player starts over, so the previous version only stands in for a damaged one.
        if (!File.Exists(_path))
            return [];

        var bytes = SafeFile.TryReadBytes(_path);
        if (SettingsFormat.Read(SafeFile.TextOf(bytes)) is { } values)
            return values;

        _isFileDamaged = true;
        MarkChanged();
        // The copies keep the bytes as they were, for whoever tries to mend them by hand.
        if (bytes != null)
            SafeFile.TryWrite(_path + ".damaged", bytes);
        var previousBytes = SafeFile.TryReadBytes(PreviousPath);
        var previous = SettingsFormat.Read(SafeFile.TextOf(previousBytes));
        // The writes to come replace it, once a good version stands in the file.
        if (previous == null && previousBytes != null)
            SafeFile.TryWrite(PreviousPath + ".damaged", previousBytes);
        Log.Warning($"{_path} is damaged; starting from {(previous == null ? "nothing" : "its previous version")}.");
        return previous ?? [];
    }
}
