namespace Dolcetta.Engine.Assets.Addressables;

/// <summary>How the asset system fetches a file from the content network.</summary>
public interface IRemoteContent
{
    /// <summary>The whole body of a successful answer.</summary>
    /// <param name="received">Told the number of bytes received so far, from any thread.</param>
    /// <exception cref="RemoteContentException">The request failed or was answered with an error.</exception>
    Task<byte[]> Get(string url, Action<long>? received, CancellationToken cancellation);
}
