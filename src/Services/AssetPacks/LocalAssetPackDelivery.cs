/*
 * Plays out asset-pack deliveries on the local disk, with scripted timing and endings. Download
 * registers each pack in _running and starts a Deliver task for it, which reports progress step by
 * step, copies the files and leaves through End. Cancel takes the entry out itself and stops the
 * task, so a delivery leaves _running one way or the other. Reports are posted through
 * ServiceCallbacks, so callers are not called back from inside their own call. RemovePack and
 * GetPackPath look at the delivered folders, which outlast a launch.
 */
using Dolcetta.Engine.Assets.Content;
using Dolcetta.Engine.Web;

namespace Dolcetta.Services.AssetPacks;

/// <summary>
/// The asset-pack delivery's stand-in. A pack is a folder that the bake laid out in the game's own folder; delivering
/// it reports its progress over several steps and then copies it into the player's services/ folder, where it stays
/// for later launches. Over mobile data it waits for the player's consent; offline it fails at once, and a started
/// delivery that loses the network stands still. Scripts make it stall, fail or give other answers.
/// </summary>
public sealed class LocalAssetPackDelivery : IAssetPackDelivery
{
    private const string DeliveredFolder = "packs";

    /// <summary>
    /// At most one delivery for each pack name, from Download until End or Cancel takes it out.
    /// </summary>
    private readonly Dictionary<string, Delivery> _running = new(StringComparer.Ordinal);
    /// <summary>
    /// Counts started deliveries only: a request that joins a running one leaves the number alone.
    /// </summary>
    private readonly Dictionary<string, int> _attempts = new(StringComparer.Ordinal);
    private bool _mobileDataAccepted;

    /// <summary>Real seconds between two progress reports.</summary>
    public float StepSeconds { get; set; } = 0.25f;

    /// <summary>How many progress reports a delivery takes.</summary>
    public int Steps { get; set; } = 8;

    /// <summary>What the player answers when asked about mobile data.</summary>
    public MobileDataAnswer MobileDataAnswer { get; set; } = MobileDataAnswer.Accepted;

    /// <summary>By pack name; a pack without a script is delivered.</summary>
    public Dictionary<string, PackScript> Scripts { get; } = new(StringComparer.Ordinal);

    /// <summary>How many times each pack was asked for.</summary>
    public IReadOnlyDictionary<string, int> Attempts => _attempts;

    private static string SourceFolder => Path.Combine(GameHost.Current.Options.ContentFolder, BakedLayout.PacksFolder);

    public void Download(string[] packNames, Action<AssetPackState> onStatus)
    {
        // One refused name refuses the whole request, before any attempt is counted or any
        // delivery starts.
        if (packNames.Length == 0 || Array.Exists(packNames, name => ScriptOf(name).Ending == PackEnding.Refused))
            throw new InvalidOperationException("The asset-pack request was refused.");
        foreach (var name in packNames)
        {
            if (_running.TryGetValue(name, out var running))
            {
                // Asking again for a running pack redirects its reports to the new callback,
                // including those already posted, and does not restart it.
                running.OnStatus = onStatus;
                continue;
            }
            var attempt = _attempts[name] = _attempts.GetValueOrDefault(name) + 1;
            // Registered before Deliver starts, because Deliver can reach End before its first
            // wait; an entry added afterwards would stay for good and block later requests.
            var delivery = _running[name] = new Delivery(name, onStatus);
            // With StallingAttempts at 2, attempts 1 and 2 stall and attempt 3 goes through; the
            // default of 0 stalls none.
            Deliver(delivery, stalls: attempt <= ScriptOf(name).StallingAttempts).Forget();
        }
    }

    public void Cancel(string[] packNames)
    {
        foreach (var name in packNames)
        {
            // A pack that is not under way gets no report.
            if (!_running.Remove(name, out var delivery))
                continue;
            delivery.Stop.Cancel();
            Report(delivery, AssetPackStatus.Canceled, delivery.Downloaded);
        }
    }

    public void RemovePack(string packName, Action<bool> onRemoved)
    {
        var isRemoved = false;
        try
        {
            if (IsSafeName(packName) && !_running.ContainsKey(packName) && Directory.Exists(DeliveredPath(packName)))
                Directory.Delete(DeliveredPath(packName), recursive: true);
            // Judged by the folder's absence, so a pack that was never delivered counts as
            // removed. A pack being delivered again over an existing folder is left alone and
            // answers false.
            isRemoved = IsSafeName(packName) && !Directory.Exists(DeliveredPath(packName));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Asset pack {packName} could not be removed: {exception.Message}");
        }
        ServiceCallbacks.Post(() => onRemoved(isRemoved));
    }

    public string GetPackPath(string packName)
    {
        if (!IsSafeName(packName))
            return "";
        var folder = DeliveredPath(packName);
        return Directory.Exists(folder) ? folder : "";
    }

    public void ShowMobileDataConfirmation(Action<MobileDataAnswer> onAnswer) =>
        ServiceCallbacks.Post(() =>
        {
            // Consent only accumulates: a later refusal does not withdraw it. It is held in
            // memory, and deliveries waiting for Wi-Fi go on once it is given.
            _mobileDataAccepted |= MobileDataAnswer == MobileDataAnswer.Accepted;
            onAnswer(MobileDataAnswer);
        });

    private static string DeliveredPath(string packName) =>
        ServiceFiles.PathOf(Path.Combine(DeliveredFolder, packName));

    // Pack names become folder names.
    private static bool IsSafeName(string name) =>
        name.Length > 0 && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_');

    private PackScript ScriptOf(string name) => Scripts.GetValueOrDefault(name) ?? new PackScript();

    /// <summary>
    /// Runs within Download's call up to the first wait. After that it ends through End, or
    /// silently when Cancel stops it.
    /// </summary>
    private async Task Deliver(Delivery delivery, bool stalls)
    {
        var stop = delivery.Stop.Token;
        var source = Path.Combine(SourceFolder, delivery.Name);
        string[] files = IsSafeName(delivery.Name) && Directory.Exists(source) ? Directory.GetFiles(source) : [];
        // At least 1, so that a missing or empty pack does not report a total of zero bytes.
        delivery.Total = Math.Max(1, files.Sum(file => new FileInfo(file).Length));
        Report(delivery, AssetPackStatus.Pending, 0);
        if (files.Length == 0 || !IsReachable())
        {
            End(
                delivery,
                AssetPackStatus.Failed,
                files.Length == 0 ? AssetPackErrorCode.PackUnavailable : AssetPackErrorCode.NetworkError
            );
            return;
        }
        try
        {
            // Checked once, before the first step: a delivery that has started goes on if the
            // network later turns to mobile data.
            if (!IsOnUnmeteredNetwork())
            {
                Report(delivery, AssetPackStatus.WaitingForWifi, 0);
                await Wait.Until(IsOnUnmeteredNetwork, stop);
            }
            for (var step = 1; step <= Steps; step++)
            {
                await Wait.RealSeconds(StepSeconds, stop);
                // A delivery that loses the network stands still until it comes back.
                await Wait.Until(IsReachable, stop);
                // With 8 steps, four reports come and the fifth never does. The condition cannot
                // come true, so only the token ends this wait.
                if (stalls && step > Steps / 2)
                    await Wait.Until(() => false, stop);
                // Multiplies before dividing, to keep the fraction: 1000 bytes at step 3 of 8 give
                // 375. The last step gives exactly the total.
                delivery.Downloaded = delivery.Total * step / Steps;
                var status = step == Steps ? AssetPackStatus.Transferring : AssetPackStatus.Downloading;
                Report(delivery, status, delivery.Downloaded);
            }
        }
        catch (OperationCanceledException)
        {
            // Cancel has already removed the entry and reported. Calling End here would report
            // twice, and could remove a newer delivery of the same name.
            return;
        }

        // Read only now, so a script changed during the delivery still decides its ending.
        var script = ScriptOf(delivery.Name);
        try
        {
            // The unknown ending places the files too, so GetPackPath finds the pack although its
            // status says nothing of it.
            if (script.Ending is PackEnding.Completed or PackEnding.Unknown)
                Place(files, DeliveredPath(delivery.Name));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Asset pack {delivery.Name} could not be placed: {exception.Message}");
            // Any file or access error while placing is reported as a lack of storage; the log
            // line keeps the real cause.
            End(delivery, AssetPackStatus.Failed, AssetPackErrorCode.InsufficientStorage);
            return;
        }
        End(
            delivery,
            script.Ending switch
            {
                PackEnding.Failed => AssetPackStatus.Failed,
                PackEnding.Canceled => AssetPackStatus.Canceled,
                PackEnding.Unknown => AssetPackStatus.Unknown,
                _ => AssetPackStatus.Completed,
            },
            script.Ending == PackEnding.Failed ? script.Error : AssetPackErrorCode.NoError
        );
    }

    private static bool IsReachable() => Network.Reachability != NetworkReachability.NotReachable;

    private bool IsOnUnmeteredNetwork() =>
        _mobileDataAccepted || Network.Reachability != NetworkReachability.ReachableViaCarrierDataNetwork;

    /// <summary>The whole pack appears at once, so that a launch cut short never finds half of one.</summary>
    private static void Place(string[] files, string destination)
    {
        // Pack names cannot contain a dot, so this folder cannot be taken for another pack's.
        var incoming = destination + ".part";
        // Leftovers of an interrupted copy must go first, since File.Copy throws when the target
        // file exists.
        if (Directory.Exists(incoming))
            Directory.Delete(incoming, recursive: true);
        Directory.CreateDirectory(incoming);
        foreach (var file in files)
            File.Copy(file, Path.Combine(incoming, Path.GetFileName(file)));
        // Directory.Move needs a free destination. A launch cut short between the two calls leaves
        // no pack, which can be delivered again.
        if (Directory.Exists(destination))
            Directory.Delete(destination, recursive: true);
        Directory.Move(incoming, destination);
    }

    private void End(Delivery delivery, AssetPackStatus status, AssetPackErrorCode error)
    {
        // Removed before the report is posted, so a callback that asks for the pack again starts a
        // new delivery.
        _running.Remove(delivery.Name);
        Report(delivery, status, status == AssetPackStatus.Completed ? delivery.Total : delivery.Downloaded, error);
    }

    private static void Report(
        Delivery delivery,
        AssetPackStatus status,
        long downloaded,
        AssetPackErrorCode error = AssetPackErrorCode.NoError
    )
    {
        // The numbers are captured now, while the callback is looked up when the post runs.
        var state = new AssetPackState(delivery.Name, status, delivery.Total, downloaded, error);
        ServiceCallbacks.Post(() => delivery.OnStatus(state));
    }

    private sealed class Delivery(string name, Action<AssetPackState> onStatus)
    {
        public string Name { get; } = name;
        public Action<AssetPackState> OnStatus { get; set; } = onStatus;
        public CancellationTokenSource Stop { get; } = new();
        public long Total { get; set; }
        public long Downloaded { get; set; }
    }
}
