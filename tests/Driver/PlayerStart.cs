using Dolcetta.Core.Sound;
using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;
using Dolcetta.RemoteConfig;
using Dolcetta.Startup.Installers;

namespace Dolcetta.Testing;

/// <summary>
/// The game's own services as its start leaves them before the flow begins, for the screens that the menus open:
/// the economy and the balance bound to the remote values, the record initialised and saved, the sound on.
/// </summary>
public static class PlayerStart
{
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
    }
}
