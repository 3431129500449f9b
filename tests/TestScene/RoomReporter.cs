using Dolcetta.Flow.Graph;
using Dolcetta.Startup.Installers;
using Dolcetta.UI.Overlay;

namespace Dolcetta.TestScene;

/// <summary>
/// Says on standard output when the game's meta room is on the screen and nothing covers it any longer (its fade
/// aside), and then closes the game.
/// </summary>
public sealed class RoomReporter : Component
{
    public const string RoomLine = "room";

    private bool _isUncovered;
    private bool _hasReported;

    public static void Watch() => new SceneObject(nameof(RoomReporter)).With(new RoomReporter()).KeepAcrossScenes();

    protected override void OnCreated() => GameHost.Current.Shown += OnShown;

    protected override void OnDestroyed() => GameHost.Current.Shown -= OnShown;

    // Nothing of the game is asked for until its start is over, or until the first room has replaced the start's
    // scene, so that watching changes nothing in the order in which the game makes its parts.
    protected override void OnLateUpdate() =>
        _isUncovered =
            SceneManager.Find<MainInstaller>() is null or { GameLoaded: true }
            && Container.Project.Resolve<MetaGraphState>().IsInitialized
            && Container.Project.Resolve<UIOverlay>().CurrentActiveOverlay == null;

    private void OnShown()
    {
        if (!_isUncovered || _hasReported)
            return;

        _hasReported = true;
        Console.WriteLine(RoomLine);
        GameHost.Current.RequestQuit();
    }
}
