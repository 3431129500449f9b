/*
 * Drives one character of the interior room, which holds several figures as scene objects and
 * shows one at a time. SwitchModel sets which figure is active, and that active state is the sole
 * record of the choice: GetCurrentModel reads it back from the scene. The Start methods go through
 * StartAnimation, which fires a trigger from PersAnimations on the figure's animator and may play
 * a sound. Construct has to run before an animation with a sound is started.
 */
using Dolcetta.Cafe.Customers;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Content;

namespace Dolcetta.Cafe.Interior;

/// <summary>
/// The client or the barman of the interior room: one of several exchangeable figures, which applauds, cries,
/// cheers an upgrade or, for the barman, hands over the box of the level just won.
/// </summary>
public sealed class PersCharacter : Component
{
    /// <summary>
    /// PersAnimations wires its transitions to these constants, and the delivery trigger serves
    /// both the barman's controller and the box's.
    /// </summary>
    public const string BARMAN_DELIVERING_ANIMATION_TRIGGER = "Delivery";
    public const string APPLAUSE_ANIMATION_TRIGGER = "Applause";
    public const string UPGRADE_ANIMATION_TRIGGER = "Upgrade1";
    public const string CRY_ANIMATION_TRIGGER = "Cry";

    private const string ApplauseSound = "Applause";

    [Authored]
    public Model modelOnStart;

    [Authored]
    public SceneObject? modelBoy;

    [Authored]
    public SceneObject? modelBoy2;

    [Authored]
    public SceneObject? modelGirl;

    [Authored]
    public SceneObject? modelGirl2;

    [Authored]
    public SceneObject? modelBarman;

    [Authored]
    public FoodBox? foodBox;

    [Authored]
    public Animator? foodBoxAnimator;

    /// <summary>When none is set, the animator of the figure shown at the time.</summary>
    [Authored]
    public Animator? animator;

    private SoundHelper _audio = null!;

    public enum Model
    {
        None = 0,
        Boy = 1,
        Girl = 2,
        Barman = 3,
        Boy2 = 4,
        Girl2 = 5,
    }

    /// <summary>
    /// Sets both the search order of GetCurrentModel and the stepping order of SwitchModelUsingAll.
    /// It differs from the enum's numbers: Boy2 is 4 there but comes second here.
    /// </summary>
    private static readonly Model[] Cycle = [Model.Boy, Model.Boy2, Model.Girl, Model.Girl2, Model.Barman];

    public void Construct(SoundHelper audio) => _audio = audio;

    public void SwitchModel(Model model)
    {
        // Passing None matches no entry, so it hides all the figures. Figures that are not
        // assigned are skipped.
        foreach (var each in Cycle)
            ObjectOf(each)?.SetActive(each == model);
    }

    /// <summary>The first figure shown among the four clients; the barman when none of them is.</summary>
    public Model GetCurrentModel()
    {
        foreach (var model in Cycle)
            if (model != Model.Barman && ObjectOf(model) is { ActiveSelf: true })
                return model;
        return Model.Barman;
    }

    public void SwitchModelUsingAll()
    {
        // The remainder wraps the end to the start: from Girl at 2 the next is Girl2 at 3, and
        // from Barman at 4 it is (4 + 1) % 5 = 0, Boy.
        var next = (Array.IndexOf(Cycle, GetCurrentModel()) + 1) % Cycle.Length;
        SwitchModel(Cycle[next]);
    }

    public void StartAnimation(string trigger, bool withSound, string? soundName)
    {
        Animator?.SetTrigger(trigger);
        // A null or empty name plays nothing, even when sound is asked for.
        if (withSound && !string.IsNullOrEmpty(soundName))
            _audio.PlaySound(soundName);
    }

    public void StartApplause(bool withSound) => StartAnimation(APPLAUSE_ANIMATION_TRIGGER, withSound, ApplauseSound);

    public void StartCry(bool withSound) => StartAnimation(CRY_ANIMATION_TRIGGER, withSound, null);

    public void StartUpgrade(bool withSound) => StartAnimation(UPGRADE_ANIMATION_TRIGGER, withSound, null);

    public void StartDelivering(LevelAsset.DeliveredObjectType type, Color color1, Color color2)
    {
        StartAnimation(BARMAN_DELIVERING_ANIMATION_TRIGGER, false, null);
        // Fired in the same call as the barman's own trigger, because the two clips are timed to
        // run side by side.
        foodBoxAnimator?.SetTrigger(BARMAN_DELIVERING_ANIMATION_TRIGGER);
        foodBox?.Initialize(type, color1, color2);
    }

    protected override void OnFirstFrame()
    {
        // None leaves the figures as the scene was authored.
        if (modelOnStart != Model.None)
            SwitchModel(modelOnStart);
    }

    /// <summary>
    /// Looked up at each use, since SwitchModel can change the figure in between. The box's
    /// animator is left out, or the figure's triggers could land on the box.
    /// </summary>
    private Animator? Animator =>
        animator
        ?? SceneObject
            .GetComponentsInChildren<Animator>()
            .Find(found => found.SceneObject != foodBoxAnimator?.SceneObject);

    private SceneObject? ObjectOf(Model model) =>
        model switch
        {
            Model.Boy => modelBoy,
            Model.Boy2 => modelBoy2,
            Model.Girl => modelGirl,
            Model.Girl2 => modelGirl2,
            Model.Barman => modelBarman,
            _ => null,
        };
}
