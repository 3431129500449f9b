/*
 * Counts down to giving up a lost level, unless a paid video lets it go on. Init sets the timer
 * from the number of digit sprites, and OnUpdate lowers it, draws the digit and aborts at zero.
 * The continue button stops the timer before asking for the video, whose outcome arrives in
 * OnVideoEnded. A paid video runs onContinue; the other endings meet in Abort, which runs onAbort.
 * Both paths then go through Close.
 */
using Dolcetta.Ads;
using Dolcetta.Analytics.Game;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Screens.LevelFail;

/// <summary>
/// Comes up when the nozzle breaks on a fatal obstacle: a countdown, and a video that lets the level go on. When the
/// countdown runs out or the video does not pay, the level is given up.
/// </summary>
public sealed class LevelFailedBox : UIMessageBox
{
    private const string Placement = "fail_continue";
    private const string NoVideoKey = "label_no_video";

    /// <summary>Take <see cref="completionFontColor"/> when the box is made.</summary>
    [Authored]
    public Text[] texts = [];

    [Authored]
    public Image counterImage = null!;

    [Authored]
    public Button continueButton = null!;

    [Authored]
    public Button noThanksButton = null!;

    [Authored]
    public CanvasGroup noThanksGroup = null!;

    /// <summary>The countdown's digits: entry i shows while i whole seconds are left, so the count lasts as many seconds.</summary>
    [Authored]
    public List<Sprite> counterSprites = [];

    [Authored]
    public AnimationCurve? counterBounceCurve;

    /// <summary>
    /// Below one second, so a digit's bounce ends before the next digit comes.
    /// </summary>
    [Authored]
    public float counterBounceDuration = 0.75f;

    [Authored]
    public Color completionFontColor = new(1, 1, 1, 1);

    private Action? _onContinue;
    private Action? _onAbort;
    /// <summary>
    /// Seconds left. It is zero until Init runs, which keeps OnUpdate idle.
    /// </summary>
    private float _currentTimer;
    /// <summary>
    /// Index of the sprite on show; -1 matches no sprite, so the first digit is drawn.
    /// </summary>
    private int _currentCounter = -1;
    /// <summary>
    /// Once cleared it is not set again, so the countdown can't resume after a video has been asked
    /// for.
    /// </summary>
    private bool _isTimerEnabled = true;
    private UIMessages _uiMessages = null!;
    private GameAnalytics _gameAnalytics = null!;
    private IAdvertisingManager _advertisingManager = null!;

    public void Construct(UIMessages uiMessages, GameAnalytics gameAnalytics, IAdvertisingManager advertisingManager)
    {
        _uiMessages = uiMessages;
        _gameAnalytics = gameAnalytics;
        _advertisingManager = advertisingManager;
    }

    /// <param name="score">Not shown.</param>
    /// <param name="bestScore">Not shown.</param>
    public void Init(int score, int bestScore, Action onContinue, Action onAbort)
    {
        _onContinue = onContinue;
        _onAbort = onAbort;
        _currentTimer = counterSprites.Count;
        noThanksGroup.Alpha = 0;
        noThanksGroup.SceneObject.SetActive(false);
    }

    /// <summary>Every close, a paid continue's too, reports the lost level's window.</summary>
    public override void Close()
    {
        _gameAnalytics.SendResultWindow("lose", "close", 0, 0);
        base.Close();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var text in texts)
            text.Color = completionFontColor;
        continueButton.Clicked += OnContinueClicked;
        noThanksButton.Clicked += OnNoThanksClicked;
    }

    protected override void OnUpdate()
    {
        if (!_isTimerEnabled || _currentTimer <= 0)
            return;
        _currentTimer -= Time.Delta;
        ShowDigit();
        if (_currentTimer <= 0)
            Abort();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Tweens.Kill(this);
        Tweens.Kill(counterImage.Transform);
    }

    private void ShowDigit()
    {
        // With five sprites, 4.98 s left gives entry 4 and 0.4 s gives entry 0; the clamp also
        // holds a last step below zero at entry 0. An empty list would make the clamp throw, but
        // the timer then starts at zero and this is not reached.
        var index = Math.Clamp((int)_currentTimer, 0, counterSprites.Count - 1);
        if (index == _currentCounter)
            return;
        counterImage.Sprite = counterSprites[index];
        var digit = counterImage.Transform;
        // The bounce belongs to the digit's transform, not to the box, so it is stopped on its own
        // here and again in OnDestroyed.
        Tweens.Kill(digit);
        // Flattened in height, so the new digit springs up from a line.
        digit.LocalScale = new Vector3(1, 0, 1);
        digit.ScaleAxesTo(counterBounceDuration, y: 1).Ease(counterBounceCurve ?? (Easing)Ease.OutBack);
        _currentCounter = index;
    }

    private void OnContinueClicked()
    {
        // Otherwise the countdown could give the level up while the video plays.
        _isTimerEnabled = false;
        continueButton.Interactable = false;
        _advertisingManager.TryShowAdByModule(AdModule.RewardedVideo, Placement, OnVideoEnded);
    }

    private void OnVideoEnded(AdActionResultType result)
    {
        if (SceneObject.IsDestroyed)
            return;
        switch (result)
        {
            case AdActionResultType.Success:
                _isTimerEnabled = false;
                _onContinue?.Invoke();
                Close();
                // Raised after Close has sent its report, and only for a video that paid.
                _gameAnalytics.Continues += 1;
                break;
            case AdActionResultType.NoInternet:
                // The level is given up through the message's callback, so the popup stays until
                // then.
                _uiMessages.ShowInfoBox(NoVideoKey, Abort);
                break;
            default:
                Abort();
                break;
        }
    }

    private void OnNoThanksClicked() => Abort();

    private void Abort()
    {
        // The message can call back after the popup is gone, and onAbort must not run then.
        if (SceneObject.IsDestroyed)
            return;
        _isTimerEnabled = false;
        _onAbort?.Invoke();
        Close();
    }
}
