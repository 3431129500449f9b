namespace Dolcetta.Assets.Packs.Common.Networking;

/// <summary>The remote-file operations; paths are relative to the configured host and may use '\' too.</summary>
internal interface IFtpClient
{
    Task<bool> IsFolderExistAsync(string path);

    Task<bool> CreateFolderAsync(string path);

    Task<bool> UploadFileAsync(string from, string to, CancellationToken cancellation = default);

    Task<bool> DeleteFileAsync(string path);

    Task<bool> DownloadFileAsync(string remotePath, string localPath);

    Task<IReadOnlyList<string>> GetDirectoryFilesAsync(string path);
}
