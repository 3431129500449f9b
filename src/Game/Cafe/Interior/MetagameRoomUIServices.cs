/*
 * Gathers the collaborators of the interior room's screen into one object, so that its parts can
 * share them through a single reference. Each primary constructor parameter initialises one
 * get-only property, so the references stay fixed for the object's lifetime while the objects
 * behind them go on changing. There is no logic and no null check here; a new service needs both a
 * parameter and a property.
 */
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Level;
using Dolcetta.Store;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Overlay;
using Dolcetta.UI.RateUs;

namespace Dolcetta.Cafe.Interior;

/// <summary>What the interior room's screen and its parts work with, injected as one.</summary>
public sealed class MetagameRoomUIServices(
    MetagameRoom metagameRoom,
    ContentManager contentManager,
    LevelsGraph levelsGraph,
    Inventory inventory,
    UIOverlay uiOverlay,
    UIMessages uiMessages,
    SoundHelper audio,
    UserActivityChecker userActivityChecker,
    IAPsItemsHandler iapsItemsHandler,
    IAnalyticsSender analyticsSender,
    BalanceDataProvider balance,
    RemoteConfigsWrapper remoteConfigsWrapper,
    FoodRewardConfig foodRewardConfig,
    GameplayRoomContext.Factory gameplayContextFactory,
    RemoteConfigService remoteConfigService,
    MetaGraphState metaGraphState,
    GameplayGraphState gameplayGraphState,
    RateUsHandler rateUsHandler,
    ApplicationEvents applicationEvents,
    PremiumItemsCheck premiumItemsCheck
)
{
    public MetagameRoom MetagameRoom { get; } = metagameRoom;
    public ContentManager ContentManager { get; } = contentManager;
    public LevelsGraph LevelsGraph { get; } = levelsGraph;
    public Inventory Inventory { get; } = inventory;
    public UIOverlay UIOverlay { get; } = uiOverlay;
    /// <summary>
    /// The cafe's line waits until the Stack of its UIMessages is empty before a customer reacts,
    /// so a message left open holds that line up.
    /// </summary>
    public UIMessages UIMessages { get; } = uiMessages;
    public SoundHelper Audio { get; } = audio;
    public UserActivityChecker UserActivityChecker { get; } = userActivityChecker;
    public IAPsItemsHandler IAPsItemsHandler { get; } = iapsItemsHandler;
    public IAnalyticsSender AnalyticsSender { get; } = analyticsSender;
    public BalanceDataProvider Balance { get; } = balance;
    public RemoteConfigsWrapper RemoteConfigsWrapper { get; } = remoteConfigsWrapper;
    public FoodRewardConfig FoodRewardConfig { get; } = foodRewardConfig;
    /// <summary>
    /// CafeQueue disposes the contexts it gets from such a factory, even one made just to read a
    /// level's type.
    /// </summary>
    public GameplayRoomContext.Factory GameplayContextFactory { get; } = gameplayContextFactory;
    public RemoteConfigService RemoteConfigService { get; } = remoteConfigService;
    public MetaGraphState MetaGraphState { get; } = metaGraphState;
    /// <summary>
    /// Its Context is the level of the customer ordering in the cafe; CafeQueueView replaces it
    /// whenever a new front customer orders.
    /// </summary>
    public GameplayGraphState GameplayGraphState { get; } = gameplayGraphState;
    public RateUsHandler RateUsHandler { get; } = rateUsHandler;
    public ApplicationEvents ApplicationEvents { get; } = applicationEvents;
    /// <summary>
    /// Run may replace the chosen topping and nozzle and saves the inventory, so it has to come
    /// before the level reads either choice.
    /// </summary>
    public PremiumItemsCheck PremiumItemsCheck { get; } = premiumItemsCheck;
}
