namespace Dolcetta.Services.AssetPacks;

/// <summary>Where a pack's delivery stands, as the platform reports it.</summary>
public enum AssetPackStatus
{
    Unknown = 0,
    Pending = 1,
    Downloading = 2,
    Transferring = 3,
    Completed = 4,
    Failed = 5,
    Canceled = 6,
    WaitingForWifi = 7,
    NotInstalled = 8,
}

/// <summary>Why a pack's delivery failed.</summary>
public enum AssetPackErrorCode
{
    NoError = 0,
    AppUnavailable = -1,
    PackUnavailable = -2,
    InvalidRequest = -3,
    DownloadNotFound = -4,
    ApiNotAvailable = -5,
    NetworkError = -6,
    AccessDenied = -7,
    InsufficientStorage = -10,
    InternalError = -100,
}

/// <summary>The player's answer to whether packs may come over mobile data.</summary>
public enum MobileDataAnswer
{
    Accepted,
    Declined,
}

/// <summary>One report of a pack's delivery.</summary>
public readonly record struct AssetPackState(
    string Name,
    AssetPackStatus Status,
    long TotalBytes,
    long BytesDownloaded,
    AssetPackErrorCode Error
);

/// <summary>
/// The platform's delivery of asset packs: folders of bundles that arrive after the game is installed. Reports come
/// on the game's thread, on a later step.
/// </summary>
public interface IAssetPackDelivery
{
    /// <summary>Asks for the packs; their reports go to the callback until each has ended.</summary>
    /// <exception cref="InvalidOperationException">The request is refused.</exception>
    void Download(string[] packNames, Action<AssetPackState> onStatus);

    /// <summary>Stops the packs' deliveries, which then report that they were cancelled.</summary>
    /// <exception cref="InvalidOperationException">The request is refused.</exception>
    void Cancel(string[] packNames);

    /// <summary>Takes a delivered pack off the device; the callback says, on a later step, whether it is gone.</summary>
    void RemovePack(string packName, Action<bool> onRemoved);

    /// <summary>The pack's folder on the device; empty when the pack is not there.</summary>
    string GetPackPath(string packName);

    /// <summary>Asks the player whether packs may come over mobile data.</summary>
    void ShowMobileDataConfirmation(Action<MobileDataAnswer> onAnswer);
}
