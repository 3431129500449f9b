using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Visuals;

namespace Dolcetta.UI.Utilities.Cameras;

/// <summary>The camera views: it takes the view that the player chose last when it starts, and can step through them.</summary>
public sealed class TransformsTreeSerializerComponent : TransformsTreeSerializer
{
    private GameplayRules _gameplayRules = null!;

    public string? CurrentVariantName { get; private set; }

    public void Construct(GameplayRules gameplayRules) => _gameplayRules = gameplayRules;

    /// <summary>Without a name, or with one that no view has, the first view.</summary>
    public void ApplyVariant(string? name) => ApplyVariant(FindByName(name));

    /// <summary>The view after the current one, around to the first.</summary>
    public void ApplyNextVariant()
    {
        var index = CurrentVariantName == null ? -1 : Variants.FindIndex(variant => variant.Name == CurrentVariantName);
        ApplyVariant(index < 0 ? null : Variants[(index + 1) % Variants.Count]);
    }

    protected override void OnFirstFrame() => ApplyVariant(_gameplayRules.CameraView.Value);

    private void ApplyVariant(TransformVariant? variant)
    {
        variant ??= Variants.Count > 0 ? Variants[0] : null;
        if (variant == null)
            return;

        CurrentVariantName = variant.Name;
        Apply(variant);
        // The level's backdrop hangs under its camera and is sized to what the camera sees.
        GetComponent<SceneVisual>()?.UpdateBackSize();
        _gameplayRules.CameraView.Value = variant.Name;
    }
}
