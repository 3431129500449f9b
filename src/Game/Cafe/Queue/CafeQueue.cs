using System.Diagnostics.CodeAnalysis;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Level;

namespace Dolcetta.Cafe.Queue;

/// <summary>
/// The clients waiting in the cafe: the level the player plays next and the two after it, each ordered by a
/// customer. Rebuilt from the player's level at every launch; refilled at the back whenever the front one leaves.
/// </summary>
public sealed class CafeQueue(
    CafeConfig cafeConfig,
    LevelsRemoteConfig levelsRemoteConfig,
    Inventory inventory,
    LevelsGraph levelsGraph,
    GameplayRoomContext.Factory contextFactory
)
{
    public const int QueueSize = 3;
    public const string DefaultLevelType = "Default";

    private readonly List<ClientData> _clients = [];

    /// <summary>The customer who has just been served, while the line is refilled behind them.</summary>
    private CustomerConfig? _leaving;

    /// <summary>Raised inside the refill, with the new client already in the line.</summary>
    public event Action<ClientData>? ClientAdded;

    /// <summary>Front first.</summary>
    public IReadOnlyList<ClientData> Clients => _clients;

    /// <summary>Fills the line once; later calls change nothing.</summary>
    public void Initialize()
    {
        if (_clients.Count == 0)
            FillQueue();
    }

    public GameplayRoomContext GetFirstGameplayContext() => _clients[0].GameplayContext;

    /// <summary>Takes that client out of the line and queues the next level at the back.</summary>
    public void Remove(ClientData client)
    {
        var index = _clients.FindIndex(queued => ReferenceEquals(queued, client));
        if (index >= 0)
            _clients.RemoveAt(index);
        // Walking out with their dessert, they would not queue again at once.
        _leaving = client.Config;
        FillQueue();
        _leaving = null;
    }

    private void FillQueue()
    {
        var order = levelsRemoteConfig.LevelsNewFood.levelsorder;
        while (_clients.Count < QueueSize)
        {
            var levelIndex = _clients.Count > 0 ? _clients[^1].LevelIndex + 1 : inventory.CurrentLevelIndex;
            var config = SelectCustomerConfig(levelIndex, order);
            var context = contextFactory.Create(levelIndex, levelsGraph.GetLevelSettings(levelIndex));
            context.Initialize().Forget();
            var client = new ClientData(config, context);
            _clients.Add(client);
            ClientAdded?.Invoke(client);
        }
    }

    private CustomerConfig? SelectCustomerConfig(
        int levelIndex,
        List<LevelsRemoteConfig.LevelsData.SerializedLevel> order
    )
    {
        string levelType;
        if (levelIndex < order.Count)
        {
            var entry = order[levelIndex];
            // A customer named by the order comes even when it is queued already.
            if (TryPickCustomerById(entry.customerId, out var named))
                return named;
            levelType = entry.leveltype;
        }
        else
        {
            // Beyond the order the level's own type decides, as a context for it sees the type.
            var probe = contextFactory.Create(levelIndex, levelsGraph.GetLevelSettings(levelIndex));
            levelType = probe.LevelSettings.levelType;
            probe.Dispose();
        }

        if (TryPickCustomerByLevelType(levelType, out var picked))
            return picked;
        return TryPickCustomerByLevelType(DefaultLevelType, out var fallback) ? fallback : null;
    }

    private bool TryPickCustomerById(string customerId, [NotNullWhen(true)] out CustomerConfig? config)
    {
        config = null;
        foreach (var customer in cafeConfig.Customers)
        {
            if (string.Equals(customer.Id, customerId, StringComparison.Ordinal))
            {
                config = customer;
                return true;
            }
        }
        return false;
    }

    private bool TryPickCustomerByLevelType(string levelType, [NotNullWhen(true)] out CustomerConfig? config)
    {
        var candidates = new List<CustomerConfig>();
        foreach (var customer in cafeConfig.Customers)
        {
            if (string.Equals(customer.LevelType, levelType, StringComparison.Ordinal))
                candidates.Add(customer);
        }
        var free = new List<CustomerConfig>();
        foreach (var candidate in candidates)
        {
            if (
                !free.Contains(candidate)
                && candidate != _leaving
                && !_clients.Exists(client => client.Config == candidate)
            )
                free.Add(candidate);
        }
        var eligible = free.Count > 0 ? free : candidates;
        config = eligible.RandomObject();
        return config != null;
    }

    /// <summary>One queued client: its customer and the prepared context of its level.</summary>
    public sealed class ClientData(CustomerConfig? config, GameplayRoomContext gameplayContext)
    {
        /// <summary>None only when the cafe has no customer of the default type.</summary>
        public CustomerConfig? Config { get; } = config;

        public int LevelIndex { get; } = gameplayContext.LevelIndex;

        public GameplayRoomContext GameplayContext { get; } = gameplayContext;
    }
}
