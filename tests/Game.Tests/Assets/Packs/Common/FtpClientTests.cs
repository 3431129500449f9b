/*
 * Runs the FTP client against a real server process, a mute TCP listener and addresses that are
 * refused before use, and checks whether the caller gets true, false or an exception. Tests that
 * need a server start their own FtpServer, build an Ftp from its Config and compare the client's
 * answers with the files on disk through PathOf. Local files live in a temporary folder, and since
 * xUnit makes a new instance for each test case, no case sees another's files. The server stops at
 * the end of the test method, before Dispose removes the local folder.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Dolcetta.Assets.Packs.Common.Networking;

namespace Dolcetta.Tests.Assets.Packs.Common;

public sealed class FtpClientTests : IDisposable
{
    private readonly string _local = Directory.CreateTempSubdirectory("ftp-local-").FullName;

    public void Dispose() => Directory.Delete(_local, recursive: true);

    [Fact]
    public async Task ListsCreatesUploadsDownloadsAndDeletes()
    {
        using var server = FtpServer.Start();
        var ftp = new Ftp(server.Config());
        var source = Path.Combine(_local, "recipe.txt");
        File.WriteAllText(source, "two scoops");

        Assert.False(await ftp.IsFolderExistAsync("desserts"));
        Assert.True(await ftp.CreateFolderAsync("desserts"));
        Assert.True(await ftp.IsFolderExistAsync("\\desserts\\"));
        // Spaces, backslashes and a closing slash must all be cleaned away: the next check looks
        // for the file at plain desserts/recipe.txt.
        Assert.True(await ftp.UploadFileAsync(source, "  \\desserts\\recipe.txt/ "));
        Assert.Equal("two scoops", File.ReadAllText(server.PathOf("desserts/recipe.txt")));
        Assert.Equal(["recipe.txt"], await ftp.GetDirectoryFilesAsync("desserts"));

        var copy = Path.Combine(_local, "copy.txt");
        // The old text has 26 characters and the new one 10, so a download that wrote over it
        // without cutting it off would leave a tail.
        File.WriteAllText(copy, "an older and longer recipe");
        // A download that used this plain name for its temporary copy would overwrite or remove a
        // file that isn't its own.
        File.WriteAllText(copy + ".part", "somebody else's");
        Assert.True(await ftp.DownloadFileAsync("desserts/recipe.txt", copy));
        Assert.Equal("two scoops", File.ReadAllText(copy));
        Assert.Equal("somebody else's", File.ReadAllText(copy + ".part"));
        File.Delete(copy + ".part");

        Assert.True(await ftp.DeleteFileAsync("desserts/recipe.txt"));
        Assert.Empty(await ftp.GetDirectoryFilesAsync("desserts"));
        await Assert.ThrowsAnyAsync<Exception>(() => ftp.DeleteFileAsync("desserts/recipe.txt"));
        await Assert.ThrowsAnyAsync<Exception>(() => ftp.GetDirectoryFilesAsync("no-such-folder"));
    }

    [Fact]
    public async Task BrokenDownloadKeepsTheLocalFile()
    {
        using var server = FtpServer.Start();
        // The text on disk is not what gets sent: for this name the server's open hands out a
        // stream that gives 1000 bytes and then raises.
        File.WriteAllText(server.PathOf(FtpServer.BrokenFile), "never sent whole");
        var ftp = new Ftp(server.Config());
        var local = Path.Combine(_local, "kept.bin");
        File.WriteAllText(local, "the last good copy");

        var downloaded = await ftp.DownloadFileAsync(FtpServer.BrokenFile, local);

        Assert.False(downloaded);
        Assert.Equal("the last good copy", File.ReadAllText(local));
        // The folder must hold the kept file alone, so the partial data may not stay behind under
        // another name either.
        Assert.Equal([local], Directory.GetFiles(_local));
    }

    [Fact]
    public async Task ARefusedLoginIsAnErrorNotAMissingFolder()
    {
        using var server = FtpServer.Start();
        // A false here would read as "no such folder" and invite the caller to create it, so a
        // wrong password has to throw.
        var stranger = new Ftp(new FtpConfig(server.Host, FtpServer.User, "wrong", attempts: 1, timeout: 5000));
        await Assert.ThrowsAnyAsync<Exception>(() => stranger.IsFolderExistAsync("desserts"));
    }

    /// <summary>
    /// ThrowsAsync accepts exactly ArgumentException, so a connection error would fail the test:
    /// the path has to be refused before connecting. The third row hides the line break as %0D%0A
    /// in the host's own path, which only a check on the decoded text can see.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1:1", "a\r\nDELE b")]
    [InlineData("ftp://127.0.0.1:1", "a\nb")]
    [InlineData("ftp://127.0.0.1:1/base%0D%0ADELE%20b", "a")]
    public async Task RefusesLineBreaksInPaths(string host, string path)
    {
        var ftp = new Ftp(new FtpConfig(host, "u", "p", attempts: 1));
        await Assert.ThrowsAsync<ArgumentException>(() => ftp.DeleteFileAsync(path));
        // There is no need for a local file "x": the remote path is checked before the source is
        // opened, or a missing-file error would come first.
        await Assert.ThrowsAsync<ArgumentException>(() => ftp.UploadFileAsync("x", path));
    }

    [Fact]
    public async Task SilentServerTimesOut()
    {
        // Port 0 lets the system pick a free port. The system completes the connection, but nobody
        // accepts it or sends a greeting, so only the client's 300 ms limit can end the wait.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var ftp = new Ftp(new FtpConfig($"ftp://127.0.0.1:{port}", "u", "p", attempts: 1, timeout: 300));

        await Assert.ThrowsAsync<TimeoutException>(() => ftp.IsFolderExistAsync("any"));
    }

    [Fact]
    public async Task UploadHonoursItsToken()
    {
        using var server = FtpServer.Start();
        var source = Path.Combine(_local, "late.txt");
        File.WriteAllText(source, "too late");

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() =>
            new Ftp(server.Config()).UploadFileAsync(source, "late.txt", new CancellationToken(canceled: true))
        );
        Assert.False(File.Exists(server.PathOf("late.txt")));
    }

    /// <summary>
    /// With three attempts, two dropped connections leave the third to succeed, while three drops
    /// use up all the attempts and the error reaches the caller.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public async Task RetriesSurviveDroppedConnections(int drops, bool survives)
    {
        using var server = FtpServer.Start(drops);
        Directory.CreateDirectory(server.PathOf("cakes"));
        // A connection closed before its greeting is noticed only when the wait for the greeting runs out.
        var ftp = new Ftp(server.Config(attempts: 3, timeout: 500));

        if (survives)
            Assert.True(await ftp.IsFolderExistAsync("cakes"));
        else
            await Assert.ThrowsAnyAsync<Exception>(() => ftp.IsFolderExistAsync("cakes"));
    }

    [Fact]
    public async Task RefusesAnUntrustedCertificate()
    {
        var certificate = Path.Combine(_local, "server.pem");
        using (var key = RSA.Create(2048))
        {
            var request = new CertificateRequest(
                "CN=127.0.0.1",
                key,
                HashAlgorithmName.SHA256,
                RSASignaturePadding.Pkcs1
            );
            // Valid from yesterday to tomorrow, so the refusal can't be put down to the dates; the
            // certificate is signed by its own key and by no known authority.
            using var self = request.CreateSelfSigned(
                DateTimeOffset.UtcNow.AddDays(-1),
                DateTimeOffset.UtcNow.AddDays(1)
            );
            // Key and certificate go into one file because the server script is given a single
            // path for both.
            File.WriteAllText(certificate, key.ExportPkcs8PrivateKeyPem() + "\n" + self.ExportCertificatePem());
        }
        using var server = FtpServer.Start(certificate: certificate);

        await Assert.ThrowsAnyAsync<AuthenticationException>(() =>
            new Ftp(server.Config(enableSsl: true)).IsFolderExistAsync("any")
        );
    }
}
