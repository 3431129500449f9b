/*
 * Listens to the host's log and covers the screen with the message and stack trace of an exception
 * until Clear is tapped. HandleLog stores the text and calls Show, which builds the overlay on
 * first need and reuses it afterwards. The object is kept across scenes and the overlay is spawned
 * under it, so one handler serves the whole launch.
 */
using Dolcetta.DevTools.Panel;
using Dolcetta.UI.Styling;

namespace Dolcetta.DevTools.DebugTool;

/// <summary>Shows the latest exception of the log over the whole screen, until it is cleared.</summary>
public sealed class ExceptionHandler : Component
{
    public const int FontSize = 30;
    public const int ButtonHeight = 70;
    public const int ButtonWidth = 250;
    public const int LabelWidthOffset = 20;
    public const int LabelHeightOffset = 50;
    public const int DefaultPosition = 10;

    // The overlay is drawn at the design's scale, which is about twice a phone's pixels; the text is kept smaller
    // so that a stack trace fits.
    private const float Scale = 2;
    /// <summary>
    /// With FontSize 30 the message is drawn at 30 * 1.2 = 36, while the button's text gets 30 * 2
    /// = 60.
    /// </summary>
    private const float TextScale = 1.2f;

    private string _errorMessage = "";
    private bool _hasError;
    private SceneObject? _overlay;
    private Text? _label;
    private SceneObject? _clear;
    private float _clearButtonPosition = 140;

    /// <summary>How far the Clear button stands above its lowest place.</summary>
    public float ClearButtonPosition
    {
        get => _clearButtonPosition;
        set
        {
            _clearButtonPosition = value;
            PlaceClearButton();
        }
    }

    public bool HasError => _hasError;

    public string ErrorMessage => _errorMessage;

    protected override void OnCreated() => SceneObject.KeepAcrossScenes();

    protected override void OnFirstFrame() => GameHost.Current.Logged += HandleLog;

    protected override void OnDestroyed()
    {
        // The host may already be gone when the object is destroyed at shutdown, and then there is
        // nothing to unsubscribe from.
        if (GameHost.Running is { } host)
            host.Logged -= HandleLog;
    }

    public void HandleLog(LogEntry entry)
    {
        if (entry.Level != LogLevel.Exception)
            return;
        // A newer exception replaces the one on show; nothing is queued.
        _errorMessage = $"{entry.Message}\n{entry.Exception?.StackTrace}";
        _hasError = true;
        Show();
    }

    private void Show()
    {
        if (!_overlay.IsAlive())
            Build();
        // Angle brackets become square ones, so that no part of a trace can be read as a text tag:
        // List<int> is shown as List[int].
        _label!.Value = _errorMessage.Replace('<', '[').Replace('>', ']');
        _overlay!.SetActive(_hasError);
    }

    private void Build()
    {
        var label = Ui.Box("Message")
            .Docked(Anchor.TopLeft, DefaultPosition * Scale, -DefaultPosition * Scale)
            .With(
                new Text
                {
                    Color = Color.Hex(0xFF7A7A),
                    FontSize = FontSize * TextScale,
                    MinFontSize = FontSize * TextScale,
                    Font = Font.SemiBold,
                    Wraps = true,
                    Alignment = Anchor.TopLeft,
                },
                out var text
            );
        _label = text;
        label.RectTransform.AnchorMax = new Vector2(1, 1);
        label.RectTransform.AnchorMin = new Vector2(0, 0);
        // The anchors now span the parent, so the size is relative to it: 20 * 2 = 40 units
        // narrower and 50 * 2 = 100 units lower.
        label.RectTransform.SizeDelta = new Vector2(-LabelWidthOffset * Scale, -LabelHeightOffset * Scale);
        _clear = DebugPanelTemplate
            .Pill(out var clear, "Clear", ButtonColor.Berry, FontSize * Scale)
            .Size(ButtonWidth * Scale, ButtonHeight * Scale)
            .Docked(Anchor.BottomLeft);
        clear.Clicked += Clear;
        _overlay = Ui.Canvas("ExceptionOverlay", DebugPanelTemplate.Depth + 1, Kit.Dim(), label, _clear)
            .Spawn(Transform);
        PlaceClearButton();
    }

    private void PlaceClearButton()
    {
        // The position may be set before the overlay exists; it is only stored then, and Build
        // applies it at its end.
        if (_clear.IsAlive())
            _clear.RectTransform.AnchoredPosition = new Vector2(DefaultPosition, _clearButtonPosition) * Scale;
    }

    private void Clear()
    {
        (_hasError, _errorMessage) = (false, "");
        _overlay?.SetActive(false);
    }
}
