using Dolcetta.Assets.Downloads;

namespace Dolcetta.Assets.Dialog;

/// <summary>The game's download dialog, driven by the dialog downloader.</summary>
public interface IDownloadAssetsPopup
{
    event Action? Closed;

    void ShowInternetErrorPopup(bool canCloseError);

    /// <summary>Asks the player; the callback hears true when the player allows the download.</summary>
    void ShowDownloadRequestPopup(Action<bool> onUserPermissionCallback, bool canClose);

    void ShowDownloadPopup(DownloadAssetsOperation downloadAssetsOperation, bool canClose);

    void HidePopup();
}
