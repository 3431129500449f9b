using Dolcetta.Core.Sound;
using Dolcetta.UI.Widgets.Layout;

namespace Dolcetta.Cafe.Interior;

/// <summary>
/// A bubble over a point of the room that points the player to the full piggy bank: it comes up a little after it is
/// asked for, and a tap opens the piggy bank.
/// </summary>
public sealed class MetagamePiggyBubble : Component
{
    private const string AppearSound = "PopupCloud";

    [Authored]
    public SceneObject contentRoot = null!;

    [Authored]
    public Button button = null!;

    [Authored]
    public float showingDelay = 2;

    private Action? _onClicked;
    private float _timer;
    private bool _isShowRequired;
    private ScenePivot? _scenePivot;
    private MetagameController _metaGame = null!;
    private SoundHelper _audio = null!;

    public bool IsShowing
    {
        get => contentRoot.ActiveSelf;
        private set => contentRoot.SetActive(value);
    }

    public void Construct(MetagameController metaGame, SoundHelper audio) => (_metaGame, _audio) = (metaGame, audio);

    /// <summary>A request already pending keeps its wait and takes the new action.</summary>
    public void Show(Action onClicked)
    {
        _onClicked = onClicked;
        if (_isShowRequired)
            return;
        _timer = 0;
        _isShowRequired = true;
    }

    public void Hide()
    {
        IsShowing = false;
        _isShowRequired = false;
    }

    protected override void OnCreated()
    {
        button.Clicked += Button_OnClick;
        button.Interactable = false;
        IsShowing = false;
    }

    protected override void OnDestroyed() => button.Clicked -= Button_OnClick;

    protected override void OnUpdate()
    {
        if (!_isShowRequired)
            return;
        if (_timer < showingDelay)
        {
            _timer += Time.Delta;
            return;
        }
        if (!IsShowing)
            Appear();
    }

    private void Appear()
    {
        _isShowRequired = false;
        _scenePivot ??= ScenePivot.Find(_metaGame.Pivots, ScenePivot.Subject.MetaPiggyBubble);
        if (_scenePivot?.GetPivotViewPoint() is not { } viewPoint)
            return;
        var point = MetagameRoomUI.ViewportToCanvas(viewPoint);
        Transform.LocalPosition = new Vector3(point.X, point.Y, Transform.LocalPosition.Z);
        _audio.PlaySound(AppearSound);
        button.Interactable = true;
        IsShowing = true;
    }

    private void Button_OnClick()
    {
        button.Interactable = false;
        IsShowing = false;
        _onClicked?.Invoke();
    }
}
