namespace Dolcetta.Engine.Storage;

/// <summary>
/// Tells the log of a write that the disk refused, once for each file and reason until that file is written, so that
/// a full disk that refuses a write every second does not fill the log. Off a launch's thread, each one is told.
/// </summary>
internal sealed class DiskRefusals
{
    private static readonly PerLaunch<DiskRefusals> Slot = new(() => new DiskRefusals());

    private readonly HashSet<(string Path, string Reason)> _told = [];

    public static void Refused(string path, string reason)
    {
        if (GameHost.Running == null || Slot.Value._told.Add((path, reason)))
            Log.Error(SafeFile.RefusalMessage(path, reason));
    }

    public static void Written(string path)
    {
        if (GameHost.Running != null && Slot.Value is { _told.Count: > 0 } refusals)
            refusals.Forget(path);
    }

    private void Forget(string path) => _told.RemoveWhere(refusal => refusal.Path == path);
}
