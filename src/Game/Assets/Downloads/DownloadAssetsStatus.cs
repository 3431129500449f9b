namespace Dolcetta.Assets.Downloads;

/// <summary>Where a download stands. A value: every read is a copy.</summary>
public record struct DownloadAssetsStatus
{
    /// <summary>The keys are on the device.</summary>
    public bool IsSuccess;

    /// <summary>Bytes are being transferred.</summary>
    public bool HasLoadStarted;

    /// <summary>Nothing had to be downloaded.</summary>
    public bool WasAlreadyLoaded;

    /// <summary>The last attempt failed.</summary>
    public bool IsError;
    public bool IsCancelled;

    /// <summary>The device had no network.</summary>
    public bool IsNetworkError;

    public Exception? Exception;
    public string? ErrorMessage;

    public override readonly string ToString() =>
        GeneralJson.Write(
            new
            {
                IsSuccess,
                HasLoadStarted,
                WasAlreadyLoaded,
                IsError,
                IsCancelled,
                IsNetworkError,
                Exception = Exception?.Message,
                ErrorMessage,
            }
        );
}
