namespace Dolcetta.Assets.Packs.Common.Networking;

/// <summary>Where an FTP server is, how to log in, and how patiently to talk to it.</summary>
public sealed class FtpConfig
{
    /// <summary>Tries of each operation; below 2 an operation is tried once.</summary>
    public readonly int Attempts;

    /// <summary>Milliseconds between two tries.</summary>
    public readonly int AttemptRetryDelay;

    /// <summary>Bytes copied at a time from a download into its local file.</summary>
    public readonly int BufferSize;

    public readonly bool EnableSsl;

    /// <summary>An ftp:// address, optionally with a base folder, without trailing slashes.</summary>
    public readonly string Host;

    public readonly bool KeepAlive;
    public readonly bool UseBinary;
    public readonly string Password;
    public readonly bool UsePassiveMode;
    public readonly string Login;

    /// <summary>
    /// Milliseconds that an operation other than an upload waits for a silent server before it fails. Uploads keep
    /// their own, longer limits.
    /// </summary>
    public readonly int Timeout;

    public FtpConfig(
        string host,
        string login,
        string password,
        int bufferSize = 81920,
        bool usePassiveMode = true,
        bool enableSsl = false,
        bool keepAlive = false,
        bool useBinary = true,
        int attempts = 3,
        int attemptRetryDelay = 1000,
        int timeout = 30000
    )
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bufferSize);
        ArgumentOutOfRangeException.ThrowIfNegative(attemptRetryDelay);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(timeout);
        Host = host.TrimEnd('/');
        Login = login;
        Password = password;
        BufferSize = bufferSize;
        UsePassiveMode = usePassiveMode;
        EnableSsl = enableSsl;
        KeepAlive = keepAlive;
        UseBinary = useBinary;
        Attempts = attempts;
        AttemptRetryDelay = attemptRetryDelay;
        Timeout = timeout;
    }
}
