using System.Net.Security;
using FluentFTP;
using FluentFTP.Exceptions;
using Settings = Dolcetta.Assets.Packs.Common.Networking.FtpConfig;

namespace Dolcetta.Assets.Packs.Common.Networking;

/// <summary>Performs each operation once, on a connection of its own.</summary>
internal sealed class FtpClient(Settings config) : IFtpClient
{
    private const string FolderMissing = "550";
    private const int UploadConnectTimeout = 100_000;
    private const int UploadReadWriteTimeout = 300_000;
    private const string PartialSuffix = ".part";

    private readonly Settings _config = config;

    public async Task<bool> IsFolderExistAsync(string path)
    {
        var folder = RemotePath(path, directory: true);
        return await RunAsync(
            async client =>
            {
                var reply = await EnterFolder(client, folder);
                if (reply.Success)
                    return true;
                if (reply.Code == FolderMissing)
                    return false;
                throw new FtpCommandException(reply);
            },
            false
        );
    }

    public async Task<bool> CreateFolderAsync(string path)
    {
        var folder = RemotePath(path, directory: false);
        return await RunAsync(async client => IsSuccess(await Command(client, $"MKD {folder}")), false);
    }

    public async Task<bool> DeleteFileAsync(string path)
    {
        var file = RemotePath(path, directory: false);
        return await RunAsync(
            async client =>
            {
                var reply = await Command(client, $"DELE {file}");
                return IsSuccess(reply)
                    ? true
                    : throw new FtpClientException($"Failed to delete file: {path}, status: {reply.Code}");
            },
            false
        );
    }

    public async Task<bool> DownloadFileAsync(string remotePath, string localPath)
    {
        var file = RemotePath(remotePath, directory: false);
        // The old file stays until the new one has arrived whole, so a broken transfer loses nothing. The partial
        // file's name is this download's own, so downloads running side by side and files already there are safe.
        var partial = $"{localPath}.{Guid.NewGuid():N}{PartialSuffix}";
        try
        {
            var complete = await RunAsync(
                async client =>
                {
                    await using var local = new FileStream(
                        partial,
                        FileMode.Create,
                        FileAccess.Write,
                        FileShare.None,
                        _config.BufferSize,
                        useAsync: true
                    );
                    // Judged by the server's closing reply, which the transfer reads before it returns.
                    var done = await client.DownloadStream(local, file).ConfigureAwait(false);
                    local.Flush(flushToDisk: true);
                    return done;
                },
                false
            );
            if (complete)
                File.Move(partial, localPath, overwrite: true);
            return complete;
        }
        finally
        {
            File.Delete(partial);
        }
    }

    public async Task<IReadOnlyList<string>> GetDirectoryFilesAsync(string path)
    {
        var folder = RemotePath(path, directory: true);
        return await RunAsync<IReadOnlyList<string>>(
            async client =>
            {
                var names = new List<string>();
                foreach (var line in await client.GetNameListing(folder).ConfigureAwait(false))
                    if (!string.IsNullOrWhiteSpace(line))
                        names.Add(line);
                // The listing takes a missing folder for an empty one; the folder itself can tell them apart.
                if (names.Count == 0 && await EnterFolder(client, folder) is { Success: false } missing)
                    throw new FtpCommandException(missing);
                return names;
            },
            []
        );
    }

    public async Task<bool> UploadFileAsync(string from, string to, CancellationToken cancellation = default)
    {
        var file = RemotePath(to, directory: false);
        using var client = Connection(upload: true);
        await client.Connect(cancellation).ConfigureAwait(false);
        var status = await client
            .UploadFile(from, file, FtpRemoteExists.Overwrite, createRemoteDir: false, token: cancellation)
            .ConfigureAwait(false);
        await client.Disconnect(CancellationToken.None).ConfigureAwait(false);
        return status == FtpStatus.Success;
    }

    private static Task<FtpReply> EnterFolder(AsyncFtpClient client, string folder) => client.Execute($"CWD {folder}");

    /// <summary>150 (opening the data connection) or any 2xx.</summary>
    private static bool IsSuccess(FtpReply reply) =>
        int.TryParse(reply.Code, out var code) && (code == 150 || code is >= 200 and <= 299);

    /// <summary>A negative reply is an error of the exchange, as the server meant it.</summary>
    private static async Task<FtpReply> Command(AsyncFtpClient client, string command)
    {
        var reply = await client.Execute(command).ConfigureAwait(false);
        return reply.Type is FtpResponseType.TransientNegativeCompletion or FtpResponseType.PermanentNegativeCompletion
            ? throw new FtpCommandException(reply)
            : reply;
    }

    /// <summary>Connects, runs the work and closes; a cancelled exchange gives <paramref name="cancelled"/>.</summary>
    private async Task<T> RunAsync<T>(Func<AsyncFtpClient, Task<T>> work, T cancelled)
    {
        try
        {
            using var client = Connection(upload: false);
            await client.Connect().ConfigureAwait(false);
            var result = await work(client).ConfigureAwait(false);
            await client.Disconnect().ConfigureAwait(false);
            return result;
        }
        catch (OperationCanceledException)
        {
            return cancelled;
        }
    }

    private AsyncFtpClient Connection(bool upload)
    {
        var address = HostAddress();
        var timeout = upload ? UploadReadWriteTimeout : _config.Timeout;
        var settings = new FluentFTP.FtpConfig
        {
            EncryptionMode = _config.EnableSsl ? FtpEncryptionMode.Explicit : FtpEncryptionMode.None,
            ValidateAnyCertificate = false,
            DataConnectionType =
                upload || _config.UsePassiveMode ? FtpDataConnectionType.AutoPassive : FtpDataConnectionType.AutoActive,
            UploadDataType = upload || _config.UseBinary ? FtpDataType.Binary : FtpDataType.ASCII,
            DownloadDataType = _config.UseBinary ? FtpDataType.Binary : FtpDataType.ASCII,
            ListingDataType = FtpDataType.ASCII,
            SocketKeepAlive = _config.KeepAlive && !upload,
            ConnectTimeout = upload ? UploadConnectTimeout : _config.Timeout,
            DataConnectionConnectTimeout = upload ? UploadConnectTimeout : _config.Timeout,
            ReadTimeout = timeout,
            DataConnectionReadTimeout = timeout,
            TransferChunkSize = _config.BufferSize,
            RetryAttempts = 1,
        };
        var client = new AsyncFtpClient(address.Host, _config.Login, _config.Password, address.Port, settings);
        client.ValidateCertificate += static (_, check) => check.Accept = check.PolicyErrors == SslPolicyErrors.None;
        return client;
    }

    private Uri HostAddress()
    {
        var address = new Uri(_config.Host, UriKind.Absolute);
        return address.Scheme == Uri.UriSchemeFtp
            ? address
            : throw new InvalidOperationException($"\"{_config.Host}\" is not an ftp:// address.");
    }

    /// <summary>The host's base folder followed by the path, with '/' between the parts and none doubled.</summary>
    /// <remarks>A line break, also one escaped in the host's base folder, would end the command early.</remarks>
    private string RemotePath(string? path, bool directory)
    {
        var remote = Uri.UnescapeDataString(HostAddress().AbsolutePath).TrimEnd('/') + NormalizePath(path, directory);
        return remote.AsSpan().IndexOfAny('\r', '\n') < 0
            ? remote
            : throw new ArgumentException("A remote path cannot hold a line break.", nameof(path));
    }

    private static string NormalizePath(string? path, bool directory)
    {
        if (string.IsNullOrWhiteSpace(path))
            return directory ? "/" : "";
        var inner = path.Replace('\\', '/').Trim().Trim('/');
        return directory ? $"/{inner}/" : $"/{inner}";
    }
}
