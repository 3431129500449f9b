/*
 * Checks the retry rules of ReliableFtpClient without any network. Reliable wraps a Scripted
 * client in the retrying one and that in an Ftp, so calls pass through the same layers a caller
 * uses. Scripted plays one letter per try and counts the tries, which shows both the final answer
 * and how much work it took.
 */
using Dolcetta.Assets.Packs.Common.Networking;

namespace Dolcetta.Tests.Assets.Packs.Common;

public sealed class ReliableFtpClientTests
{
    /// <summary>Answers each try from a script: 'T' true, 'F' false, 'E' an error.</summary>
    private sealed class Scripted(string answers = "") : IFtpClient
    {
        public int Tries;
        public List<CancellationToken> Tokens { get; } = [];

        public Task<bool> IsFolderExistAsync(string path) => Next();

        public Task<bool> CreateFolderAsync(string path) => Next();

        public Task<bool> UploadFileAsync(string from, string to, CancellationToken cancellation = default)
        {
            // Recorded for each try, so a test can see whether a retry still carries the caller's
            // token.
            Tokens.Add(cancellation);
            return Next();
        }

        public Task<bool> DeleteFileAsync(string path) => Next();

        public Task<bool> DownloadFileAsync(string remotePath, string localPath) => Next();

        public Task<IReadOnlyList<string>> GetDirectoryFilesAsync(string path)
        {
            Tries++;
            return Task.FromResult<IReadOnlyList<string>>([]);
        }

        /// <summary>
        /// Tries goes up while the letter is read, so afterwards it is the number of the current
        /// try counted from one, and the same letter sits at Tries - 1. For "EEE" the third call
        /// reads index 2 and fails with "try 3 failed". Reading past the script's end throws, so a
        /// script needs a letter for each expected try.
        /// </summary>
        private Task<bool> Next() =>
            answers[Tries++] == 'E'
                ? Task.FromException<bool>(new IOException($"try {Tries} failed"))
                : Task.FromResult(answers[Tries - 1] == 'T');
    }

    /// <summary>
    /// The delay is zero unless a test is about the pause itself, so retries cost no time.
    /// </summary>
    private static Ftp Reliable(Scripted client, int attempts = 3, int delay = 0) =>
        new(
            new ReliableFtpClient(
                client,
                new FtpConfig("ftp://h", "u", "p", attempts: attempts, attemptRetryDelay: delay)
            )
        );

    /// <summary>
    /// False is retried just like an error, and is returned only when the attempts run out. "FT"
    /// stops after two of its three attempts.
    /// </summary>
    [Theory]
    [InlineData("EET", true, 3)]
    [InlineData("FFF", false, 3)]
    [InlineData("FT", true, 2)]
    [InlineData("T", true, 1)]
    public async Task TriesUntilAccepted(string answers, bool result, int tries)
    {
        var client = new Scripted(answers);
        Assert.Equal(result, await Reliable(client).IsFolderExistAsync("x"));
        Assert.Equal(tries, client.Tries);
    }

    [Fact]
    public async Task PassesOnTheLastError()
    {
        var client = new Scripted("EEE");
        var error = await Assert.ThrowsAsync<IOException>(() => Reliable(client).DeleteFileAsync("x"));
        // The number in the message tells the last error from the two before it.
        Assert.Equal("try 3 failed", error.Message);
    }

    [Fact]
    public async Task TakesAnEmptyListingAtOnce()
    {
        var client = new Scripted();
        // An empty list is an answer, not a rejection, so it must not use up further attempts.
        Assert.Empty(await Reliable(client).GetDirectoryFilesAsync("x"));
        Assert.Equal(1, client.Tries);
    }

    [Fact]
    public async Task EveryUploadTryGetsTheCallersToken()
    {
        using var source = new CancellationTokenSource();
        var client = new Scripted("ET");
        Assert.True(await Reliable(client).UploadFileAsync("a", "b", source.Token));
        // Two tokens are equal when they belong to the same source, so a default token on either
        // try would fail here.
        Assert.Equal([source.Token, source.Token], client.Tokens);
    }

    [Fact]
    public async Task ACancelledUploadIsNotTriedAgain()
    {
        using var source = new CancellationTokenSource();
        var client = new Scripted("FT");
        // The pause after the rejected first try would outlast the test; cancelling ends it.
        var upload = Reliable(client, delay: 600_000).UploadFileAsync("a", "b", source.Token);
        await source.CancelAsync();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => upload);
        Assert.Equal(1, client.Tries);

        var failing = new Scripted("ET");
        // The token is already cancelled, yet the first try still runs because Scripted ignores
        // it. Its own IOException must come out, not a cancellation, and the "T" that a second try
        // would find is not reached.
        await Assert.ThrowsAsync<IOException>(() => Reliable(failing).UploadFileAsync("a", "b", source.Token));
        Assert.Equal(1, failing.Tries);
    }

    [Fact]
    public async Task NoAttemptsMakeNoTry()
    {
        var client = new Scripted("T");
        // With zero attempts the answer is false and not an error, although the script would have
        // said yes.
        Assert.False(await Reliable(client, attempts: 0).CreateFolderAsync("x"));
        Assert.Equal(0, client.Tries);
    }
}
