/*
 * Runs a Python FTP server as a child process, so that client tests talk to a real protocol
 * partner. Start makes a temporary root folder, hands the script its settings as arguments and
 * waits for the line that names the port the system chose. Config then gives a client the matching
 * address and login, and PathOf leads to the same files on disk. Dispose closes the child's input,
 * which the script takes as its sign to exit, and deletes the folder afterwards.
 */
using System.Diagnostics;
using Dolcetta.Assets.Packs.Common.Networking;

namespace Dolcetta.Tests.Assets.Packs.Common;

/// <summary>A real FTP server on loopback, serving a temporary folder, that stops with the test.</summary>
public sealed class FtpServer : IDisposable
{
    public const string User = "baker";
    public const string Password = "crumb";

    /// <summary>A file that the server starts sending and then fails to read.</summary>
    public const string BrokenFile = "broken.bin";

    /// <summary>
    /// Bounds both the wait for the port line and the wait for the process to exit.
    /// </summary>
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(10);

    // Ends by itself when the test's end closes its input, and after two minutes whatever happens.
    private const string Script = """
        import io, logging, os, sys, threading
        from pyftpdlib.authorizers import DummyAuthorizer
        from pyftpdlib.filesystems import AbstractedFS
        from pyftpdlib.handlers import FTPHandler, TLS_FTPHandler
        from pyftpdlib.servers import FTPServer

        root, user, password, drops, certificate = sys.argv[1:6]
        logging.basicConfig(level=logging.CRITICAL)

        class Breaking(io.RawIOBase):
            def __init__(self, name):
                self.name, self.sent = name, False
            def readable(self):
                return True
            def read(self, size=-1):
                if self.sent:
                    raise RuntimeError("the disk went away")
                self.sent = True
                return b"x" * 1000

        class Files(AbstractedFS):
            def open(self, filename, mode):
                if filename.endswith("broken.bin") and "r" in mode:
                    return Breaking(filename)
                return super().open(filename, mode)

        state = {"drops": int(drops)}
        base = TLS_FTPHandler if certificate else FTPHandler

        class Handler(base):
            def handle(self):
                if state["drops"] > 0:
                    state["drops"] -= 1
                    self.close()
                    return
                super().handle()

        authorizer = DummyAuthorizer()
        authorizer.add_user(user, password, root, perm="elradfmwMT")
        Handler.authorizer = authorizer
        Handler.abstracted_fs = Files
        Handler.use_sendfile = False
        Handler.auth_failed_timeout = 0
        if certificate:
            Handler.certfile = certificate
        server = FTPServer(("127.0.0.1", 0), Handler)

        def stop():
            sys.stdin.read()
            os._exit(0)

        threading.Thread(target=stop, daemon=True).start()
        threading.Timer(120, lambda: os._exit(0)).start()
        print("port", server.address[1], flush=True)
        server.serve_forever(handle_exit=False)
        """;

    private readonly Process _process;

    public string Root { get; }
    public int Port { get; }
    public string Host => $"ftp://127.0.0.1:{Port}";

    /// <summary>
    /// Start calls this only once the port is known, so an instance stands for a server that is
    /// already bound.
    /// </summary>
    private FtpServer(Process process, string root, int port)
    {
        _process = process;
        Root = root;
        Port = port;
    }

    /// <param name="drops">How many connections to close before greeting them.</param>
    /// <param name="certificate">A PEM file with key and certificate, to speak TLS.</param>
    public static FtpServer Start(int drops = 0, string? certificate = null)
    {
        var root = Directory.CreateTempSubdirectory("ftp-").FullName;
        // The script unpacks exactly five values after "-c", in this order, so a missing
        // certificate must still fill its place. ArgumentList passes the many-line script as one
        // argument without hand-made quoting.
        var start = new ProcessStartInfo("/usr/bin/python3")
        {
            ArgumentList = { "-c", Script, root, User, Password, drops.ToString(), certificate ?? "" },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        var process = Process.Start(start)!;
        var line = process.StandardOutput.ReadLineAsync();
        // A line such as "port 40123" splits into two parts and yields the number. If the child
        // dies early, the stream ends and the line is null, which fails the pattern as well;
        // Result is read only after Wait has succeeded, so it doesn't block.
        if (!line.Wait(StartLimit) || line.Result?.Split(' ') is not ["port", var port])
        {
            process.Kill();
            throw new InvalidOperationException("The FTP server did not start. Is python3-pyftpdlib installed?");
        }
        return new FtpServer(process, root, int.Parse(port));
    }

    /// <summary>
    /// One attempt and no pause between attempts let a failure show at once; tests about retries
    /// ask for more.
    /// </summary>
    public FtpConfig Config(int attempts = 1, bool enableSsl = false, int timeout = 5000) =>
        new(Host, User, Password, enableSsl: enableSsl, attempts: attempts, attemptRetryDelay: 0, timeout: timeout);

    /// <summary>
    /// Takes a relative path: Path.Combine would drop Root if the remote path began with a slash.
    /// </summary>
    public string PathOf(string remote) => Path.Combine(Root, remote);

    public void Dispose()
    {
        // The script's stop thread blocks on reading this input and exits the process when it
        // ends. The folder is deleted only after that wait, so the server isn't serving files
        // while they are removed.
        _process.StandardInput.Close();
        if (!_process.WaitForExit(StartLimit))
            _process.Kill();
        _process.Dispose();
        Directory.Delete(Root, recursive: true);
    }
}
