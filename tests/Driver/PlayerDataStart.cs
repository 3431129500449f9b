using Dolcetta.Core.Persistence;
using Dolcetta.Core.Sound;
using Dolcetta.Engine.Storage;
using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.RemoteConfig;
using Dolcetta.Services;
using Dolcetta.Services.RemoteConfig;

namespace Dolcetta.Testing;

/// <summary>
/// The player's data as the game's start will make it: remote values fetched first, then the record initialised and,
/// on a first launch, saved. Until the game has its ads, sounds play through a facade whose ads never show.
/// </summary>
public static class PlayerDataStart
{
    /// <summary>The classic game's remote overrides, which content keeps.</summary>
    public const string ClassicOverrides = "Overrides/Classic.remote-config";

    /// <summary>A launch whose remote overrides are the classic game's: no cafe, food, new shop or bonus videos.</summary>
    public static Setup Classic =>
        new()
        {
            Given = _ =>
                SafeFile.TryWrite(
                    ServiceFiles.PathOf(LocalRemoteConfig.FileName),
                    Resources.Load<string>(ClassicOverrides)
                ),
        };

    extension(Driver game)
    {
        /// <summary>
        /// Awaits the remote values, then makes the player's data over the launch's other services. The sound facade
        /// falls silent for ads, and until the game has an ad manager these data play through one whose ads never show.
        /// </summary>
        public PlayerData StartPlayerData()
        {
            var sound = game.StartSound(new ShownAds(), out var economy);
            game.Play(seconds: 1);
            // As the game's start binds it, with the economy, before the flow begins.
            var balance = game.Resolve<BalanceData>();
            game.Resolve<RemoteConfigService>().Bind(balance);
            var balanceProvider = new BalanceDataProvider(economy, balance);
            Inventory inventory = null!;
            var content = Container.Project.New<ContentManager>(new Lazy<Inventory>(() => inventory), economy);
            inventory = Container.Project.New<Inventory>(content, new Lazy<SoundHelper>(() => sound), balanceProvider);
            var isNew = !CustomPlayerPrefs.HasKey(Inventory.Key);
            inventory.Initialize();
            if (isNew)
                inventory.Save();
            var delivery = Container.Project.New<ContentDelivery>(inventory, content, game.Resolve<RoomManager>());
            var progress = Container.Project.New<ItemsProgressManager>(content, delivery, inventory);
            var activity = Container.Project.New<UserActivityChecker>(inventory, balanceProvider, economy);
            activity.Initialize();
            return new PlayerData(inventory, content, delivery, progress, activity, economy);
        }
    }
}

/// <summary>The record, the catalogue's queries, prize picking and item progress of one launch.</summary>
public sealed record PlayerData(
    Inventory Inventory,
    ContentManager Content,
    ContentDelivery Delivery,
    ItemsProgressManager Progress,
    UserActivityChecker Activity,
    RemoteConfigsWrapper Economy
);
