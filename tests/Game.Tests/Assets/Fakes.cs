using Dolcetta.Assets.Dialog;
using Dolcetta.Assets.Downloads;

namespace Dolcetta.Tests.Assets;

/// <summary>A download dialog that notes what it was asked to show, and that the test can close.</summary>
internal sealed class RecordingPopup : IDownloadAssetsPopup
{
    public event Action? Closed;

    public List<string> Calls { get; } = [];

    public void ShowInternetErrorPopup(bool canCloseError) => Calls.Add($"offline {canCloseError}");

    public void ShowDownloadRequestPopup(Action<bool> onUserPermissionCallback, bool canClose) => Calls.Add("ask");

    public void ShowDownloadPopup(DownloadAssetsOperation downloadAssetsOperation, bool canClose) =>
        Calls.Add("progress");

    public void HidePopup() => Calls.Add("hide");

    public void Close()
    {
        Calls.Add("closed");
        Closed?.Invoke();
    }
}

/// <summary>Notes every report of the downloads, and whether the operation had ended by then.</summary>
internal sealed class RecordingAnalytics : IDownloadAnalytics
{
    public List<string> Reports { get; } = [];

    public int FinalResults => Reports.Count(report => report == "result ended");

    public void SendDownloadRequest(DownloadAssetsOperation operation) => Reports.Add("request");

    public void SendDownloadResult(DownloadAssetsOperation operation) =>
        Reports.Add(operation.IsInProgress ? "result in progress" : "result ended");
}
