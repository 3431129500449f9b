namespace Dolcetta.UI.Widgets.Buttons;

/// <summary>One scale step of a button: where it goes, how long it takes and how it moves.</summary>
public sealed class ScaleData : DataAsset
{
    public Easing Ease = Dolcetta.Engine.Tweening.Ease.OutQuad;

    public float Duration = 0.1f;

    public Vector3 Scale = Vector3.One;
}
