namespace Dolcetta.Assets.Packs.Downloads;

/// <summary>The progress of one pack in the current attempt.</summary>
public sealed class ProgressInfo
{
    /// <summary>The highest fraction reported in this attempt.</summary>
    public float Progress;

    /// <summary>Real seconds since <see cref="Progress"/> last rose, counted once the download has started.</summary>
    public float TimeSinceProgressChange;

    public bool HasDownloadStarted;
    public bool IsStalled;

    public void StartDownloadAttempt() => Reset();

    public void ResetAfterCancel() => Reset();

    /// <summary>Only a rise restarts the stall clock.</summary>
    public void SetProgress(float progress, bool hasDownloadStarted)
    {
        HasDownloadStarted |= progress > 0 || hasDownloadStarted;
        if (progress <= Progress)
            return;
        Progress = progress;
        TimeSinceProgressChange = 0;
        IsStalled = false;
    }

    public void AddTime(float seconds) => TimeSinceProgressChange += seconds;

    public void SetStalled() => IsStalled = true;

    private void Reset()
    {
        Progress = 0;
        TimeSinceProgressChange = 0;
        HasDownloadStarted = false;
        IsStalled = false;
    }
}
