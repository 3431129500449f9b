using Dolcetta.Gameplay.Level;
using Dolcetta.UI.Localization;

namespace Dolcetta.Cafe.Interior;

/// <summary>
/// The interior room screen's start button: it readies the coming level, hands it to the level's flow state, and
/// starts it once, on the first press that its download allows.
/// </summary>
public sealed class InteriorLevelStart(MetagameRoomUI screen, MetagameRoomUIServices services)
{
    private const string StartSound = "ClickButtons";
    private const string LevelKey = "label_level";
    private const float MusicFadeSeconds = 1;

    private bool _canGameStarted = true;
    private GameplayRoomContext? _gameplayContext;

    /// <summary>The level that the start button starts; none until it has been readied.</summary>
    public GameplayRoomContext? GameplayContext => _gameplayContext;

    public bool CanGameStart => _canGameStarted;

    /// <summary>
    /// Readies the coming level and hands it to the level's flow state at once, so that the start buttons read the
    /// level that they start.
    /// </summary>
    public async Task UpdateLevelData()
    {
        services.LevelsGraph.FillCurrentLevelsList();
        var context = services.GameplayContextFactory.Create(
            services.Inventory.CurrentLevelIndex,
            services.LevelsGraph.GetCurrentLevelSettings()
        );
        _gameplayContext = context;
        await context.Initialize();
        if (screen.IsDestroyed || _gameplayContext != context)
            return;
        services.GameplayGraphState.Context = context;
        screen.levelLabel?.Translate(LevelKey, context.LevelIndex + 1);
    }

    public void StartButton_OnClick() => StartLevel().Forget();

    /// <summary>The client's video bubble holds the start while its video runs.</summary>
    public void ChangeStartButtonStatus(bool isActive)
    {
        _canGameStarted = isActive;
        screen.startButton.JumpsEnable = isActive;
        screen.startButton.Blockable.ChangeBlocker(screen, !isActive);
    }

    /// <summary>A second press while the level downloads meets the transparent overlay; one after a start does nothing.</summary>
    private async Task StartLevel()
    {
        if (!_canGameStarted || _gameplayContext is not { } context)
            return;
        var overlay = services.UIOverlay.SetImmediately(screen, new Color(0, 0, 0, 0));
        bool canStart;
        try
        {
            canStart = await context.TryStartGame();
        }
        finally
        {
            overlay.Close();
        }
        if (!canStart || screen.IsDestroyed || !_canGameStarted)
            return;
        _canGameStarted = false;
        services.GameplayGraphState.Context = context;
        screen.metagamePersBubble.AdsButtonStatus = false;
        services.Audio.PlaySound(StartSound);
        services.Audio.FadeOutCurrentlyPlayingMusic(MusicFadeSeconds);
        services.PremiumItemsCheck.Run();
        services.MetaGraphState.GoNext();
    }
}
