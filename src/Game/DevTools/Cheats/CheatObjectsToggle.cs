/*
 * Applies one cheat's state to four authored lists of objects and components. On its first frame
 * the component subscribes to the controller and sets the lists once, then again whenever its own
 * cheat changes. Construct must have supplied the controller before that frame.
 */
namespace Dolcetta.DevTools.Cheats;

/// <summary>Switches objects and components on or off with a cheat: the enable-lists while it is on, the others while it is off.</summary>
public sealed class CheatObjectsToggle : Component
{
    [Authored]
    public Cheat cheat;

    /// <summary>Kept with the scene; nothing reads it.</summary>
    [Authored]
    public List<SceneObject> objects = [];

    [Authored]
    public List<SceneObject> objectsToEnableOnCheat = [];

    [Authored]
    public List<Component> componentsToEnableOnCheat = [];

    [Authored]
    public List<SceneObject> objectsToDisableOnCheat = [];

    [Authored]
    public List<Component> componentsToDisableOnCheat = [];

    private ICheatController _cheatController = null!;

    public void Construct(ICheatController cheatController) => _cheatController = cheatController;

    protected override void OnFirstFrame()
    {
        // CheatChanged reports changes only, so the state at the start has to be applied
        // separately by the call that follows.
        _cheatController.CheatChanged += OnCheatChanged;
        UpdateState();
    }

    protected override void OnDestroyed() => _cheatController.CheatChanged -= OnCheatChanged;

    private void OnCheatChanged(Cheat changed, bool state)
    {
        // UpdateState asks the controller again, so the controller must hold the new state before
        // it raises the event.
        if (changed == cheat)
            UpdateState();
    }

    private void UpdateState()
    {
        var isActive = _cheatController.IsCheatActive(cheat);
        objectsToEnableOnCheat.ForEach(target => target.SetActive(isActive));
        componentsToEnableOnCheat.ForEach(target => target.Enabled = isActive);
        objectsToDisableOnCheat.ForEach(target => target.SetActive(!isActive));
        componentsToDisableOnCheat.ForEach(target => target.Enabled = !isActive);
    }
}
