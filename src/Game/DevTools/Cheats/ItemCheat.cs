/*
 * Builds and fills a row that reports switch changes for one cheat. CreateTemplate makes the
 * prototype under Address; Create instantiates it from there, sets its fields and returns it. From
 * its first frame on, the row passes toggle changes to OnSwitchCheat.
 */
using Dolcetta.UI.Styling;

namespace Dolcetta.DevTools.Cheats;

/// <summary>A list row with a switch for one toggle cheat.</summary>
public sealed class ItemCheat : Component
{
    public const string Address = "UI/Items/ItemCheat";

    [Authored]
    public Toggle toggle = null!;

    [Authored]
    public Text text = null!;

    [Authored]
    public Cheat cheat;

    public Action<Cheat, bool>? OnSwitchCheat { get; set; }

    [Template(Address)]
    public static SceneObject CreateTemplate()
    {
        var label = Kit.Heading(out var name, fontSize: 44).Size(480, 110).Anchored(Anchor.Left, 240, 0);
        name.Alignment = Anchor.Left;
        return Ui.Box("ItemCheat", label, Kit.Toggle(out var toggle, isOn: false).Anchored(Anchor.Right, -100, 0))
            .Size(760, 120)
            .With(new LayoutElement { PreferredHeight = 120 }, new ItemCheat { toggle = toggle, text = name });
    }

    public static ItemCheat Create(Transform parent, Cheat cheat, Action<Cheat, bool>? callback, bool on)
    {
        var row = Resources.Load<SceneObject>(Address).Instantiate(parent).RequireComponent<ItemCheat>();
        (row.cheat, row.OnSwitchCheat) = (cheat, callback);
        // Showing the initial state must not look like a user's switch, hence no notification.
        row.toggle.SetWithoutNotify(on);
        row.text.Value = cheat.ToString();
        row.SceneObject.Name = $"[ItemCheat] {cheat}";
        return row;
    }

    /// <summary>
    /// The callback is read at each change, so it may be replaced later or left null.
    /// </summary>
    protected override void OnFirstFrame() => toggle.ValueChanged += isOn => OnSwitchCheat?.Invoke(cheat, isOn);
}
