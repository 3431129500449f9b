using Dolcetta.Core.Persistence;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Balance;
using Dolcetta.RemoteConfig;

namespace Dolcetta.Testing;

/// <summary>The game's sound over ads of the caller's choosing, for the parts of a level that tests build apart from the flow.</summary>
public static class Sounding
{
    extension(Driver game)
    {
        /// <summary>What the game's start does: binds the remote object, then starts the facade with the sound ready.</summary>
        public SoundHelper StartSound(ShownAds ads, out RemoteConfigsWrapper remote)
        {
            game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
            var service = game.Resolve<RemoteConfigService>();
            game.Await(service.InitializeWithFirebaseAsync());
            SoundHelper sound = null!;
            remote = new RemoteConfigsWrapper(new Lazy<SoundHelper>(() => sound));
            sound = Container.Project.New<SoundHelper>(ads, remote);
            service.Bind(remote);
            sound.Initialize();
            return sound;
        }
    }
}
