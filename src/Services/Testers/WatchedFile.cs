using Dolcetta.Engine.Storage;

namespace Dolcetta.Services.Testers;

/// <summary>A JSON file that a tester may edit while the game runs. Missing or malformed, it counts as empty.</summary>
public sealed class WatchedFile<T>
    where T : class, new()
{
    public const int StepsBetweenLooks = 30;

    // File times are coarse: an edit this soon after another may carry the same stamp.
    private static readonly TimeSpan StampResolution = TimeSpan.FromSeconds(2);

    private readonly string _path;
    private DateTime _settledStamp;
    private string? _text;

    public WatchedFile(string fileName)
    {
        _path = ServiceFiles.PathOf(fileName);
        Look();
        GameHost.Current.Add(StepPhase.End, LookNowAndThen);
    }

    public event Action? Changed;

    public T Value { get; private set; } = new();

    private void LookNowAndThen()
    {
        if (Time.Frame % StepsBetweenLooks == 0)
            Look();
    }

    private void Look()
    {
        var stamp = File.Exists(_path) ? File.GetLastWriteTimeUtc(_path) : DateTime.MaxValue;
        if (stamp == _settledStamp)
            return;

        _settledStamp = (DateTime.UtcNow - stamp).Duration() > StampResolution ? stamp : default;
        var text = SafeFile.TryReadText(_path);
        if (text == _text)
            return;

        _text = text;
        Value = ServiceFiles.Parse<T>(Path.GetFileName(_path), text) ?? new T();
        Changed?.Invoke();
    }
}
