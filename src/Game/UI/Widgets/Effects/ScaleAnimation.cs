using Dolcetta.UI.Overlay;

namespace Dolcetta.UI.Widgets.Effects;

/// <summary>Pops its element in whenever it is shown, in the interface's default way.</summary>
public sealed class ScaleAnimation : Component
{
    private UIConfig.Animations _animations = new();

    public void Construct(UIConfig uiConfig) => _animations = uiConfig.DefaultAnimations ?? _animations;

    protected override void OnEnabled()
    {
        Transform.LocalScale = Vector3.Zero;
        var ease = _animations.ScaleCurve is { } curve ? (Easing)curve : Ease.OutBack;
        Transform.ScaleTo(1, _animations.ElementAnimationDuration).Ease(ease).For(this);
    }
}
