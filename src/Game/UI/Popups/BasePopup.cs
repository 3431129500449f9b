namespace Dolcetta.UI.Popups;

/// <summary>
/// A popup of the popup service: it pops in, idles, and on closing shrinks away, then reports whether it was
/// accepted and goes.
/// </summary>
public class BasePopup : Component
{
    private const float ShowSeconds = 0.3f;
    private const float HideSeconds = 0.18f;
    private const float IdleSeconds = 2.4f;
    private const float HiddenScale = 0.7f;

    [Authored]
    public Button? CloseButton;

    /// <summary>What pops in and out.</summary>
    [Authored]
    public Transform Body = null!;

    [Authored]
    public CanvasGroup Group = null!;

    private Action<bool>? _closeCallback;
    private bool _closeResult;
    private IDisposable? _assetHandle;

    public virtual void SetHandle(IDisposable handle) => _assetHandle = handle;

    public virtual void Show(Action<bool>? callback)
    {
        _closeCallback = callback;
        Tweens.Kill(this);
        Body.LocalScale = Vector3.One * HiddenScale;
        Group.Alpha = 0;
        Tweens
            .Sequence(this)
            .Append(Body.ScaleTo(1, ShowSeconds).Ease(Ease.OutBack))
            .Join(Tweens.Float(0, 1, ShowSeconds / 2, alpha => Group.Alpha = alpha))
            .OnComplete(PopupShown)
            .Unscaled();
    }

    public virtual void Hide(bool result)
    {
        _closeResult = result;
        Group.Interactable = false;
        Tweens.Kill(this);
        Tweens
            .Sequence(this)
            .Append(Body.ScaleTo(HiddenScale, HideSeconds).Ease(Ease.InBack))
            .Join(Tweens.Float(Group.Alpha, 0, HideSeconds, alpha => Group.Alpha = alpha))
            .OnComplete(PopupHiden)
            .Unscaled();
    }

    protected virtual void CloseButton_OnClick() => Hide(false);

    /// <summary>At the end of the show: a gentle breathing while it waits.</summary>
    protected virtual void PopupShown() =>
        Body.ScaleTo(1.015f, IdleSeconds / 2).Ease(Ease.InOutSine).Yoyo().Unscaled().For(this);

    /// <summary>At the end of the hide: tells the caller once, and goes.</summary>
    protected virtual void PopupHiden()
    {
        ReportClose();
        SceneObject.Destroy();
    }

    protected void ReportClose()
    {
        var callback = _closeCallback;
        _closeCallback = null;
        callback?.Invoke(_closeResult);
    }

    protected override void OnEnabled()
    {
        if (CloseButton != null)
            CloseButton.Clicked += CloseButton_OnClick;
    }

    protected override void OnDisabled()
    {
        if (CloseButton != null)
            CloseButton.Clicked -= CloseButton_OnClick;
    }

    protected override void OnDestroyed()
    {
        Tweens.Kill(this);
        _assetHandle?.Dispose();
        _assetHandle = null;
    }
}
