using Dolcetta.UI.Widgets.Buttons;

namespace Dolcetta.UI.Styling;

/// <summary>
/// A button whose face gives way in the step in which it is pressed and springs back. Only the face moves, so the
/// hit area keeps its size and a screen is free to scale the button itself.
/// </summary>
public sealed class CandyButton : CustomButton
{
    private const float SpringSeconds = 0.22f;
    private static readonly Vector3 Squashed = new(0.95f, 0.9f, 1);

    [Authored]
    public Image Face = null!;

    /// <summary>The face's picture while the button is switched off; without one it looks the same.</summary>
    [Authored]
    public Sprite? OffSprite;

    private Sprite? _onSprite;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (IsPressed)
            SetFaceScale(Squashed);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        if (IsPressed)
            Face.Transform.ScaleTo(1, SpringSeconds).Ease(Ease.OutBack).Unscaled();
        base.OnPointerUp(pointer);
    }

    protected override void OnCreated() => _onSprite = Face.Sprite;

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (OffSprite != null)
            Face.Sprite = Interactable ? _onSprite : OffSprite;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        SetFaceScale(Vector3.One);
    }

    private void SetFaceScale(Vector3 scale)
    {
        Tweens.Kill(Face.Transform);
        Face.Transform.LocalScale = scale;
    }
}
