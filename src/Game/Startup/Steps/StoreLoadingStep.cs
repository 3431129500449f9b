using Dolcetta.Startup.Loading;
using Dolcetta.Store;

namespace Dolcetta.Startup.Steps;

/// <summary>Starts the store and takes the game's two products from it; the store's answer comes later.</summary>
public sealed class StoreLoadingStep : GameLoadingStep
{
    private StoreManager _storeManager = null!;
    private IAPsItemsHandler _iapsItemsHandler = null!;

    public void Construct(StoreManager storeManager, IAPsItemsHandler iapsItemsHandler) =>
        (_storeManager, _iapsItemsHandler) = (storeManager, iapsItemsHandler);

    protected override Task LoadStepInternal()
    {
        _storeManager.InitializeService();
        _iapsItemsHandler.Initialize();
        return Task.CompletedTask;
    }
}
