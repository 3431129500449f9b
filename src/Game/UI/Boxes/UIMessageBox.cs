using Dolcetta.UI.Overlay;

namespace Dolcetta.UI.Boxes;

/// <summary>
/// A full screen or a popup that <see cref="UIMessages"/> shows. It is made hidden, shown when it is pushed, and
/// destroyed when it closes.
/// </summary>
public abstract class UIMessageBox : Component
{
    [Authored]
    public Camera OwnCamera = null!;

    /// <summary>Decides the box's depth, and which boxes it hides while it is open.</summary>
    [Authored]
    public bool IsPopup;

    private UIConfig _uiConfig = null!;
    private IDisposable? _loadHandle;
    private bool _visible;
    private Action? _onCloseDelegate = static () => { };

    public bool Visible
    {
        get => _visible;
        set
        {
            if (value == _visible)
                return;

            _visible = value;
            if (!SceneObject.IsDestroyed)
                SceneObject.SetActive(value);
        }
    }

    public void Construct(UIConfig uiConfig) => _uiConfig = uiConfig;

    /// <summary>Runs after the callbacks added before it, when the box closes.</summary>
    public void AddOnCloseDelegate(Action callback) => _onCloseDelegate += callback;

    /// <summary>Replaces every close callback, the stack's own too.</summary>
    public void SetOnCloseDelegate(Action? callback) => _onCloseDelegate = callback;

    /// <summary>Holds the template for as long as the box lives.</summary>
    public void SetHandle(IDisposable handle) => _loadHandle = handle;

    /// <summary>Runs the close callbacks in the order in which they were added, then destroys the box.</summary>
    public virtual void Close()
    {
        _onCloseDelegate?.Invoke();
        ForcedCloseWithoutCallbacks();
    }

    public void ForcedCloseWithoutCallbacks()
    {
        if (SceneObject.IsDestroyed)
        {
            Log.Error($"[UIMessageBox]: {GetType().FullName} is null");
            return;
        }
        _onCloseDelegate = null;
        SceneObject.Destroy();
    }

    protected override void OnCreated()
    {
        _visible = true;
        Visible = false;
        OwnCamera.Depth = IsPopup ? _uiConfig.MessagesPopUpCameraDepth : _uiConfig.MessagesCameraDepth;
    }

    protected override void OnDestroyed()
    {
        _loadHandle?.Dispose();
        _loadHandle = null;
    }
}
