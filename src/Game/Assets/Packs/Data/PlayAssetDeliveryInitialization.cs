using Dolcetta.Engine.Assets.Addressables;

namespace Dolcetta.Assets.Packs.Data;

/// <summary>Reads the pack data file and hooks the packs into bundle loading while the asset system starts.</summary>
public sealed class PlayAssetDeliveryInitialization : IInitializableObject
{
    public bool Initialize(string id, string data) => true;

    public AssetOperation InitializeAsync(ResourceManager resourceManager, string id, string data) =>
        new PlayAssetDeliveryInitializeOperation().Start(resourceManager);
}
