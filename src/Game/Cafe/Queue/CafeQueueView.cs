using Dolcetta.Cafe.Customers;
using Dolcetta.Flow.Content.Downloads;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Cafe.Queue;

/// <summary>
/// The cafe's line: the queued clients as customers at their places. The front one orders; back from a level it
/// takes the dessert and reacts, or walks out when the level was skipped, and the line moves up.
/// </summary>
public sealed class CafeQueueView : Component
{
    /// <summary>The front clients whose customers come behind the download dialog; the others come silently.</summary>
    public const int RequiredDownloadCount = 2;

    /// <summary>Where the customers stand, front first.</summary>
    [Authored]
    public List<Transform> clientPoints = [];

    /// <summary>The way out, in order; a newcomer enters from its end, out of sight.</summary>
    [Authored]
    public List<Transform> goOutPoints = [];

    [Authored]
    public float moveSpeed = 3;

    [Authored]
    public Vector2 moveQueueTimeRange = new(0.2f, 0.5f);

    [Authored]
    public float afterReactionQueueDelay = 1;

    private readonly List<Customer> _customers = [];
    private CafeQueue _cafeQueue = null!;
    private MetagameRoomContext _context = null!;
    private MetaGraphState _metaGraphState = null!;
    private GameplayGraphState _gameplayGraphState = null!;
    private Inventory _inventory = null!;
    private AssetBundlesDownloadHandler _downloadHandler = null!;
    private UIMessages _uiMessages = null!;
    private Customer.IFactory _customerFactory = null!;
    private CancellationTokenSource _cancellation = new();
    private bool _hasPendingLoads;
    private bool _isSubscribed;

    public event Action? QueueMoveStarted;
    public event Action<Customer>? CustomerOrdered;

    /// <summary>Front first.</summary>
    public IReadOnlyList<Customer> Customers => _customers;

    /// <summary>From the start of a move until the line starts moving up.</summary>
    public bool IsInCharacterReactionState { get; private set; }

    public void Construct(
        CafeQueue cafeQueue,
        MetagameRoomContext context,
        MetaGraphState metaGraphState,
        GameplayGraphState gameplayGraphState,
        Inventory inventory,
        AssetBundlesDownloadHandler downloadHandler,
        UIMessages uiMessages,
        Customer.IFactory customerFactory
    )
    {
        _cafeQueue = cafeQueue;
        _context = context;
        _metaGraphState = metaGraphState;
        _gameplayGraphState = gameplayGraphState;
        _inventory = inventory;
        _downloadHandler = downloadHandler;
        _uiMessages = uiMessages;
        _customerFactory = customerFactory;
    }

    /// <summary>Shows the line; the front customer orders, or reacts to the level finished since it was queued.</summary>
    public async Task Initialize()
    {
        _cafeQueue.ClientAdded += OnClientAdded;
        _isSubscribed = true;
        await Wait.NextFrame(Lifetime);
        await InitializeClients();
        if (_customers.Count == 0)
            throw new InvalidOperationException("No customer of the cafe's line could be shown.");

        var front = _customers[0];
        if (
            _gameplayGraphState.LevelFinish is { } finish
            && front.ClientData!.LevelIndex < _inventory.CurrentLevelIndex
        )
            MoveQueue(finish).Forget();
        else
            OnOrdering(front);
    }

    /// <summary>The front customer reacts, or walks out of a skipped level; its client leaves and the line moves up.</summary>
    public async Task MoveQueue(LevelFinish levelFinish)
    {
        QueueMoveStarted?.Invoke();
        IsInCharacterReactionState = true;
        foreach (var shown in _customers)
            Tweens.Complete(shown.Transform, withCallbacks: true);

        var customer = _customers[0];
        _customers.RemoveAt(0);
        var client = customer.ClientData!;
        // Its level's assets go before the newcomer's level loads and long before the next start can load them: a
        // release gives back every load of an asset, the other levels' too.
        client.GameplayContext.Dispose();
        _cafeQueue.Remove(client);

        await Wait.Until(() => _metaGraphState.IsInitialized, Lifetime);
        await Wait.While(() => _uiMessages.Stack.Count > 0, Lifetime);

        if (levelFinish.IsSkipped)
        {
            await customer.DragTo(goOutPoints[0], moveSpeed, Ease.InQuad);
            IsInCharacterReactionState = false;
            AnimateQueueMovement().Forget();
            for (var i = 1; i < goOutPoints.Count; i++)
                await customer.DragTo(goOutPoints[i], moveSpeed, Ease.Linear);
            Leave(customer);
            return;
        }

        await customer.PlayReaction(
            levelFinish.StarsCount,
            _context.FinalBox,
            _context.TypeOfDeliveredObject,
            _context.DeliveredObjectColor1,
            _context.DeliveredObjectColor2,
            () => Leave(customer)
        );
        _context.FinalBox = null;
        await Wait.Seconds(afterReactionQueueDelay, Lifetime);
        IsInCharacterReactionState = false;
        AnimateQueueMovement().Forget();
    }

    protected override void OnDisabled()
    {
        if (_isSubscribed)
            _cafeQueue.ClientAdded -= OnClientAdded;
        _isSubscribed = false;
        foreach (var customer in _customers)
        {
            if (!customer.IsDestroyed)
                _customerFactory.Release(customer);
        }
        _customers.Clear();
        _cancellation.Cancel();
        _cancellation.Dispose();
        _cancellation = new CancellationTokenSource();
    }

    private async Task InitializeClients()
    {
        var clients = _cafeQueue.Clients;
        var required = new List<AssetReference>();
        var optional = new List<AssetReference>();
        for (var i = 0; i < clients.Count; i++)
        {
            if (clients[i].Config is { } config)
                (i < RequiredDownloadCount ? required : optional).Add(config.Customer);
        }
        _ = _downloadHandler.DownloadSilent(optional, retryOnFail: true, _cancellation.Token);
        await _downloadHandler.DownloadWithPopup(
            required,
            canClose: false,
            requestDownloadConsentFromUser: true,
            analyticsId: "cafe_customers"
        );

        var ready = ReadyClients(clients);
        _hasPendingLoads = ready.Count < clients.Count;
        await Wait.ForAll(ready.Select(client => _customerFactory.LoadAsync(client.Config!.Customer)));
        foreach (var client in ready)
            await EnqueueClient(client, showPopupIfFailed: true);
    }

    /// <summary>The clients from the front whose customers need no download, up to the first that does.</summary>
    private List<CafeQueue.ClientData> ReadyClients(IReadOnlyList<CafeQueue.ClientData> clients)
    {
        var ready = new List<CafeQueue.ClientData>();
        foreach (var client in clients)
        {
            if (client.Config == null || _downloadHandler.IsDownloadNeeded(client.Config.Customer))
                break;
            ready.Add(client);
        }
        return ready;
    }

    private async Task EnqueueClient(CafeQueue.ClientData client, bool showPopupIfFailed)
    {
        if (client.Config == null)
            return;
        var point = clientPoints[Math.Min(_customers.Count, clientPoints.Count - 1)];
        var customer = await _customerFactory.Create(client.Config, showPopupIfFailed, _cancellation.Token);
        PlaceNewcomer(customer, point);
        var hasShown = _customers.Count > 0;
        customer.Initialize(client, isOrdering: !hasShown);
        _customers.Add(customer);
        client.GameplayContext.DownloadDependenciesSilent();
        if (hasShown)
            customer.animator.Play(customer.animator.State.Name, Rng.Value);
        else
            client.GameplayContext.PreLoadGameAssets(isSilentLoad: true);
    }

    /// <summary>
    /// At its place; while the line is about to move up that place is still taken, so the newcomer waits outside the
    /// door, facing in, and walks up with the others.
    /// </summary>
    private void PlaceNewcomer(Customer customer, Transform point)
    {
        if (!IsInCharacterReactionState || goOutPoints.Count == 0)
        {
            customer.Transform.Position = point.Position;
            customer.Transform.Rotation = point.Rotation;
            return;
        }
        var door = goOutPoints[^1].Position;
        customer.Transform.Position = door;
        customer.Transform.Rotation = Quaternion.LookRotation(goOutPoints[0].Position - door);
    }

    private void OnClientAdded(CafeQueue.ClientData client)
    {
        if (!_hasPendingLoads)
            EnqueueClient(client, showPopupIfFailed: false).Forget();
    }

    private void OnOrdering(Customer customer)
    {
        _gameplayGraphState.Context = customer.ClientData!.GameplayContext;
        CustomerOrdered?.Invoke(customer);
    }

    private async Task AnimateQueueMovement()
    {
        var customers = _customers.ToArray();
        for (var i = 0; i < customers.Length; i++)
        {
            MoveCustomer(customers[i], i).Forget();
            await Wait.Seconds(Rng.Range(moveQueueTimeRange.X, moveQueueTimeRange.Y), Lifetime);
        }
    }

    private async Task MoveCustomer(Customer customer, int indexInQueue)
    {
        await customer.MoveTo(clientPoints[indexInQueue], moveSpeed, setIsOrdering: indexInQueue == 0);
        if (indexInQueue == 0 && !customer.IsDestroyed)
            OnOrdering(customer);
    }

    /// <summary>A client who has left: its customer is gone.</summary>
    private void Leave(Customer customer)
    {
        if (!customer.IsDestroyed)
            _customerFactory.Release(customer);
    }
}
