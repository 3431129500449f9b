namespace Dolcetta.Assets.Packs.Common.Networking;

/// <summary>A small FTP client for developer tools, which retries failed operations unless told not to.</summary>
public sealed class Ftp : IFtpClient
{
    private readonly IFtpClient _client;

    public Ftp(string host, string userName, string password)
        : this(new FtpConfig(host, userName, password)) { }

    public Ftp(FtpConfig config)
    {
        var client = new FtpClient(config);
        _client = config.Attempts >= 2 ? new ReliableFtpClient(client, config) : client;
    }

    internal Ftp(IFtpClient client) => _client = client;

    /// <summary>False when the server answers that there is no such folder.</summary>
    public Task<bool> IsFolderExistAsync(string path) => _client.IsFolderExistAsync(path);

    public Task<bool> CreateFolderAsync(string path) => _client.CreateFolderAsync(path);

    /// <summary>Sends a local file, replacing the remote one.</summary>
    public Task<bool> UploadFileAsync(string from, string to, CancellationToken cancellation = default) =>
        _client.UploadFileAsync(from, to, cancellation);

    public Task<bool> DeleteFileAsync(string path) => _client.DeleteFileAsync(path);

    /// <summary>Replaces the local file only once the whole file has arrived.</summary>
    public Task<bool> DownloadFileAsync(string remotePath, string localPath) =>
        _client.DownloadFileAsync(remotePath, localPath);

    /// <summary>The names that the server lists in the folder.</summary>
    public Task<IReadOnlyList<string>> GetDirectoryFilesAsync(string path) => _client.GetDirectoryFilesAsync(path);

    [Obsolete("This API will be removed in nearest update. Use 'IsFolderExistAsync' instead")]
    public Task<bool> IsFolderExist(string path) => IsFolderExistAsync(path);

    [Obsolete("This API will be removed in nearest update. Use 'GetDirectoryFilesAsync' instead")]
    public Task<IReadOnlyList<string>> GetFileListAsync(string path) => GetDirectoryFilesAsync(path);
}
