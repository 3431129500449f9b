using Dolcetta.Assets.References;
using Dolcetta.Cafe.Widgets;
using Dolcetta.Engine.Localization;

namespace Dolcetta.Cafe.Tutorial;

/// <summary>
/// Something a tutorial points at: its object is lifted onto the tutorial's canvas, over the dimming, with a hint
/// beside it, and goes back to its exact place afterwards.
/// </summary>
public sealed class TutorialTarget : Component
{
    private const float FadeSeconds = 0.2f;

    [Authored]
    public Button? targetButton;

    [Authored]
    public GameObjectAddressableReference highlightObjectTemplate = new();

    /// <summary>Made at the target's place to hold it, when the target needs a frame of its own.</summary>
    [Authored]
    public SceneObject? customTargetParentTemplate;

    [Authored]
    public bool overrideText;

    [Authored]
    public LocalizedString text = new();

    /// <summary>Whether a tap on the target ends its showing by itself.</summary>
    [Authored]
    public bool autoComplete = true;

    private readonly List<Button> _innerButtons = [];
    private Component? _pointerClickHandler;
    private Transform? _formerParent;
    private int _formerSiblingIndex;
    private PointerClickListener? _addedClickListener;

    public TutorialCanvas? Canvas { get; private set; }

    public SceneObject? TargetObject { get; set; }

    public SceneObject? HighlightObject { get; private set; }

    public bool IsShowing { get; private set; }

    public bool IsShowingAndActive => IsShowing && TargetObject is { ActiveInHierarchy: true };

    /// <summary>Also points the target at the button's object.</summary>
    public Button? TargetButton
    {
        get => targetButton;
        set
        {
            targetButton = value;
            _pointerClickHandler = value;
            if (value != null)
                TargetObject = value.SceneObject;
        }
    }

    /// <summary>What takes the tap: a button becomes the target button, and any component points the target at its object.</summary>
    public Component? PointerClickHandler
    {
        get => _pointerClickHandler;
        set
        {
            _pointerClickHandler = value;
            if (value == null)
            {
                targetButton = null;
                return;
            }
            targetButton = value as Button;
            TargetObject = value.SceneObject;
        }
    }

    /// <summary>Lifts the target over the dimming and shows its hint; nothing when it is showing already.</summary>
    public async Task ShowTutorial(TutorialCanvas canvas)
    {
        if (IsShowing)
            return;
        Canvas = canvas;
        IsShowing = true;
        if (TargetObject == null && targetButton != null)
            TargetObject = targetButton.SceneObject;
        var target = TargetObject!.Transform;
        _formerParent = target.Parent;
        _formerSiblingIndex = target.SiblingIndex;

        var parent = canvas.Transform;
        if (customTargetParentTemplate != null)
        {
            var frame = customTargetParentTemplate.Instantiate(canvas.Transform);
            frame.Transform.Position = target.Position;
            parent = frame.Transform;
        }
        target.SetParent(parent, keepWorldPlacement: true);

        await SpawnHighlight();
        if (autoComplete)
            ListenForTap();
        if (HighlightObject?.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 0;
            await group.FadeTo(1, FadeSeconds);
        }
    }

    /// <summary>The hint, stretched over the canvas.</summary>
    public async Task SpawnHighlight()
    {
        var highlight =
            await highlightObjectTemplate.InstantiateAssetAsync(Canvas!.Transform, instantiateInWorldSpace: false)
            ?? throw new InvalidOperationException($"The tutorial's target {Name} has no hint to show.");
        HighlightObject = highlight;
        var rect = highlight.Transform as RectTransform;
        highlight.Transform.LocalPosition = Vector3.Zero;
        highlight.Transform.LocalScale = Vector3.One;
        if (rect != null)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SetOffsets(Vector2.Zero, Vector2.Zero);
        }
        if (overrideText && highlight.GetComponentInChildren<LocalizedText>(includeInactive: true) is { } label)
            label.String = text;
        highlight.SetActive(true);
    }

    public void HideTutorial() => HideTutorialAsync().Forget();

    /// <summary>Puts the target back where it came from and removes the hint.</summary>
    public async Task HideTutorialAsync()
    {
        StopListening();
        if (!IsShowing)
            return;
        IsShowing = false;
        if (TargetObject is { IsDestroyed: false } target && _formerParent is { IsDestroyed: false } parent)
        {
            target.Transform.SetParent(parent, keepWorldPlacement: true);
            target.Transform.SiblingIndex = _formerSiblingIndex;
        }
        if (HighlightObject is not { } highlight)
            return;
        HighlightObject = null;
        if (highlight.GetComponent<CanvasGroup>() is { } group)
            await group.FadeTo(0, FadeSeconds);
        highlightObjectTemplate.Destroy(highlight);
    }

    /// <summary>
    /// A button of its own takes a tap on it, or else a listener added to the object. The buttons within the object
    /// take the taps that land on them before any listener of the object hears them, so they end it too.
    /// </summary>
    private void ListenForTap()
    {
        if (targetButton != null)
        {
            targetButton.Clicked += HideTutorial;
            return;
        }
        _addedClickListener = TargetObject!.AddComponent(new PointerClickListener());
        _addedClickListener.Clicked += HideTutorial;
        TargetObject.CollectComponents(_innerButtons, includeInactive: true);
        foreach (var button in _innerButtons)
            button.Clicked += HideTutorial;
    }

    private void StopListening()
    {
        if (_addedClickListener != null)
        {
            _addedClickListener.Clicked -= HideTutorial;
            if (!_addedClickListener.IsDestroyed)
                _addedClickListener.Destroy();
            _addedClickListener = null;
        }
        targetButton?.Clicked -= HideTutorial;
        foreach (var button in _innerButtons)
            button.Clicked -= HideTutorial;
        _innerButtons.Clear();
    }
}
