namespace Dolcetta.UI.Widgets.Keys;

/// <summary>The player's keys as a row of slots, one lit for each key held; a key picked up flies into its slot.</summary>
public sealed class KeysProgressController : ScreenFlight
{
    /// <summary>One slot for each key that the player can hold, in order.</summary>
    [Authored]
    public List<Transform> Keys = [];

    /// <summary>The slot of the last key held, if it has one.</summary>
    public Transform? CurrentKey =>
        Inventory.Keys > 0 && Inventory.Keys <= Keys.Count ? Keys[Inventory.Keys - 1] : null;

    protected override void OnEnabled()
    {
        UpdateProgress();
        Inventory.OnKeysCountUpdated += OnKeysCountUpdated;
    }

    protected override void OnDisabled() => Inventory.OnKeysCountUpdated -= OnKeysCountUpdated;

    private void OnKeysCountUpdated(int amount, Transform? animationRoot, Action? callback)
    {
        if (animationRoot == null || CurrentKey is not { } slot)
        {
            UpdateProgress();
            callback?.Invoke();
            return;
        }
        MoveAnimation(animationRoot, slot)
            .OnComplete(() =>
            {
                UpdateProgress();
                BounceAnimation(slot, Transform.LocalScale, callback);
            });
    }

    private void UpdateProgress()
    {
        for (var i = 0; i < Keys.Count; i++)
            Keys[i].SceneObject.SetActive(i < Inventory.Keys);
    }
}
