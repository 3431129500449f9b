using Dolcetta.Flow.Player;
using Dolcetta.Screens.Progress;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Flow.Graph;

/// <summary>After a level's result, a step of progress toward the next cosmetic item, while there is one to fill.</summary>
public sealed class ItemProgressGraphState(ItemsProgressManager itemsProgressManager, UIMessages uiMessages)
    : GraphState
{
    private readonly ItemsProgressManager _itemsProgressManager = itemsProgressManager;
    private readonly UIMessages _uiMessages = uiMessages;
    private ItemProgressBox? _itemProgressUI;

    /// <summary>May pick the next item to fill.</summary>
    public override bool CanEnter() => _itemsProgressManager.CanProgressItem();

    public override async Task Enter()
    {
        _itemProgressUI = await _uiMessages.ShowAsync<ItemProgressBox>();
        await _itemProgressUI.Init(this);
    }

    public override Task Exit()
    {
        if (_itemProgressUI is { IsDestroyed: false } box)
            box.Close();
        _itemProgressUI = null;
        return Task.CompletedTask;
    }
}
