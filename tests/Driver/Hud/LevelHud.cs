using Dolcetta.Core.Sound;
using Dolcetta.Flow.Content;
using Dolcetta.Gameplay.Combo;
using Dolcetta.Gameplay.Hud;
using Dolcetta.Gameplay.Judging;
using Dolcetta.Gameplay.Level;
using Dolcetta.UI.Styling;

namespace Dolcetta.Testing.Hud;

/// <summary>
/// The level's head-up display over a level whose parts stand still: a controller with its score, combo and judge,
/// as the level's set-up hands them over, in a scene whose container knows the controller, as the level room's does.
/// </summary>
public sealed class LevelHud
{
    private const float MinFillingForGoodResult = 0.75f;
    private const float NegativeCoolDown = 1;
    private const float TargetSeconds = 60;

    private LevelHud(GameplayController controller, GameplayRoomUI ui)
    {
        (Controller, UI) = (controller, ui);
    }

    public GameplayController Controller { get; }
    public GameplayRoomUI UI { get; }
    public GameplayComboBonus Combo => Controller.ComboBonus!;

    /// <summary>Opens the display, added to whatever scene is loaded, and waits until it has started.</summary>
    public static LevelHud Open(Driver game)
    {
        var controller = new SceneObject("Level").With(new GameplayController()).RequireComponent<GameplayController>();
        // Its sounds play through a facade of its own, whose ads never show, so that no ad silences them.
        var sound = game.StartSound(new ShownAds(), out _);
        var context = new SceneObject("Context").With(new SceneContext(), new LevelInstaller(controller, sound));
        var template = Resources.Load<SceneObject>("UI/Gameplay/GameplayRoomUI");
        SceneManager.Load(new Scene("Hud", context, controller.SceneObject, template.Copy()), LoadSceneMode.Additive);
        var ui = game.Find<GameplayRoomUI>();
        game.Resolve<GameplayRoom>().OnGameplayLoaded(controller);

        controller.CurrentLevelAsset = new LevelAsset { Name = "CommonLevel", BaseUIColor = Palette.Berry };
        controller.Score = new Score(TargetSeconds, 1, 1);
        var configuration = ui.comboBonusView.comboBonusConfiguration;
        controller.ComboBonus = new GameplayComboBonus(controller, ui.comboBonusView, configuration);
        controller.PerfectsController = new PerfectsController(
            controller.ComboBonus,
            NegativeCoolDown,
            MinFillingForGoodResult
        );
        game.Await(ui.OnStart());
        GameplayController.IsGameplayActive = true;
        game.Step();
        return new LevelHud(controller, ui);
    }

    /// <summary>Topping rings that land on shapes.</summary>
    public void Pipe(int contacts)
    {
        for (var i = 0; i < contacts; i++)
        {
            Combo.IncreaseComboMultiplier();
            Combo.IncreaseComboScore();
        }
    }

    /// <summary>What the level room's installer binds for its scene, and the sound facade.</summary>
    private sealed class LevelInstaller(GameplayController controller, SoundHelper sound) : Component, IInstaller
    {
        public void InstallBindings(Bindings bindings)
        {
            bindings.Bind<GameplayController>().FromInstance(controller);
            bindings.Bind<SoundHelper>().FromInstance(sound);
        }
    }
}
