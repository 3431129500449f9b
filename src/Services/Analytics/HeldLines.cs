namespace Dolcetta.Services.Analytics;

/// <summary>A service's switch for sending: while it is off, what the service receives waits in order.</summary>
public sealed class HeldLines
{
    private readonly List<string> _held = [];

    public bool IsSending { get; private set; }

    public void Add(string line)
    {
        if (IsSending)
            Journal.Current.Add(line);
        else
            _held.Add(line);
    }

    /// <summary>Switching on sends what waited.</summary>
    public void SetSending(bool isSending)
    {
        IsSending = isSending;
        if (!isSending)
            return;

        foreach (var line in _held)
            Journal.Current.Add(line);
        _held.Clear();
    }
}
