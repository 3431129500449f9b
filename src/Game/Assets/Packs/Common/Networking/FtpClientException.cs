namespace Dolcetta.Assets.Packs.Common.Networking;

/// <summary>A server's answer that the FTP client cannot accept.</summary>
internal sealed class FtpClientException(string message) : Exception(message);
