namespace Dolcetta.Flow.Content;

/// <summary>A cafe interior object's template.</summary>
public sealed class InteriorObjectAsset : ContentAsset
{
    /// <summary>Played where the object appears in the room.</summary>
    [Authored]
    public ParticleSystem? FX;

    [Authored]
    public SceneObject? PreviewModel;

    public override AssetType GetAssetType() => AssetType.InteriorObject;

    protected override void OnCreated()
    {
        FX?.SceneObject.SetActive(false);
    }
}
