namespace Dolcetta.Assets.Packs.Common.Networking;

/// <summary>Gives every operation of another client several tries, with a pause between them.</summary>
internal sealed class ReliableFtpClient(IFtpClient client, FtpConfig config) : IFtpClient
{
    private static readonly Func<bool, bool> IsTrue = static result => result;
    private static readonly Func<IReadOnlyList<string>, bool> AnyList = static _ => true;

    private readonly IFtpClient _client = client;
    private readonly FtpConfig _config = config;

    public Task<bool> IsFolderExistAsync(string path) => ExecuteAsync(() => _client.IsFolderExistAsync(path), IsTrue);

    public Task<bool> CreateFolderAsync(string path) => ExecuteAsync(() => _client.CreateFolderAsync(path), IsTrue);

    public Task<bool> UploadFileAsync(string from, string to, CancellationToken cancellation = default) =>
        ExecuteAsync(() => _client.UploadFileAsync(from, to, cancellation), IsTrue, cancellation);

    public Task<bool> DeleteFileAsync(string path) => ExecuteAsync(() => _client.DeleteFileAsync(path), IsTrue);

    public Task<bool> DownloadFileAsync(string remotePath, string localPath) =>
        ExecuteAsync(() => _client.DownloadFileAsync(remotePath, localPath), IsTrue);

    public async Task<IReadOnlyList<string>> GetDirectoryFilesAsync(string path) =>
        (await ExecuteAsync(() => _client.GetDirectoryFilesAsync(path), AnyList))!;

    /// <summary>
    /// An error on the last try is passed on at once; a rejected result is followed by a pause even then, and gives
    /// the default. Once the caller cancels, no further try is made and the pause ends with the cancellation.
    /// </summary>
    private async Task<T?> ExecuteAsync<T>(
        Func<Task<T>> operation,
        Func<T, bool> success,
        CancellationToken cancellation = default
    )
    {
        for (var attempt = 1; attempt <= _config.Attempts; attempt++)
        {
            try
            {
                var result = await operation().ConfigureAwait(false);
                if (success(result))
                    return result;
            }
            catch (Exception) when (attempt < _config.Attempts && !cancellation.IsCancellationRequested)
            {
                // An earlier try's error is dropped: only the last one tells the caller why.
            }
            await Task.Delay(_config.AttemptRetryDelay, cancellation).ConfigureAwait(false);
        }
        return default;
    }
}
