using Dolcetta.Core.Persistence;
using Dolcetta.Core.Sound;
using Dolcetta.Engine.Storage;
using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.RemoteConfig;
using Dolcetta.Services;
using Dolcetta.Services.RemoteConfig;
using Dolcetta.Startup.Installers;

namespace Dolcetta.Testing;

/// <summary>
/// The game's own services as its start leaves them before the flow begins, for the screens that the menus open:
/// the economy and the balance bound to the remote values, the record initialised and saved, the sound on.
/// </summary>
public static class PlayerStart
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
        public Inventory StartPlayer()
        {
            game.WaitUntil(() => SceneManager.Find<MainInstaller>() is { GameLoaded: true });
            var remote = game.Resolve<RemoteConfigService>();
            remote.Bind(game.Resolve<RemoteConfigsWrapper>());
            remote.Bind(game.Resolve<BalanceData>());
            var inventory = game.Resolve<Inventory>();
            inventory.Initialize();
            inventory.Save();
            game.Resolve<UserActivityChecker>().Initialize();
            game.Resolve<SoundHelper>().Initialize();
            return inventory;
        }

        /// <summary>The player's start, with the catalogue's queries, prize picking and item progress beside it.</summary>
        public PlayerData StartPlayerData() =>
            new(
                game.StartPlayer(),
                game.Resolve<ContentManager>(),
                game.Resolve<ContentDelivery>(),
                game.Resolve<ItemsProgressManager>(),
                game.Resolve<UserActivityChecker>(),
                game.Resolve<RemoteConfigsWrapper>()
            );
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
