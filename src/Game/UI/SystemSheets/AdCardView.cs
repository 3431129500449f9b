using System.Globalization;
using Dolcetta.Services.Ads;

namespace Dolcetta.UI.SystemSheets;

/// <summary>
/// A full-screen house ad: it counts its length down in real time, lets a rewarded ad be closed at any moment and an
/// interstitial once it has run, and reports taps on the ad and how it was closed.
/// </summary>
public sealed class AdCardView : Component
{
    [Authored]
    public float Seconds;

    [Authored]
    public bool IsRewarded;

    [Authored]
    public Button CloseButton = null!;

    [Authored]
    public Button[] AdButtons = [];

    [Authored]
    public SceneObject Timer = null!;

    [Authored]
    public Text Countdown = null!;

    [Authored]
    public Image Progress = null!;

    [Authored]
    public Text Status = null!;

    private float _elapsed;
    private Action? _clicked;
    private Action<AdCardEnding>? _closed;

    public bool HasRun => _elapsed >= Seconds;

    public void Open(Action clicked, Action<AdCardEnding> closed) => (_clicked, _closed) = (clicked, closed);

    protected override void OnCreated()
    {
        CloseButton.Clicked += Close;
        foreach (var button in AdButtons)
            button.Clicked += () => _clicked?.Invoke();
        Show();
    }

    // Game time stands still while the card is up.
    protected override void OnUpdate()
    {
        if (HasRun)
            return;
        _elapsed += Time.UnscaledDelta;
        Show();
    }

    private void Show()
    {
        var left = MathF.Max(0, Seconds - _elapsed);
        Countdown.Value = MathF.Ceiling(left).ToString(CultureInfo.InvariantCulture);
        Progress.FillAmount = Seconds > 0 ? _elapsed / Seconds : 1;
        Timer.SetActive(!HasRun);
        CloseButton.SceneObject.SetActive(IsRewarded || HasRun);
        if (IsRewarded)
            Status.Value = HasRun ? "Reward earned!" : "Reward in " + Countdown.Value + " s";
    }

    private void Close()
    {
        var closed = _closed;
        _closed = null;
        SceneObject.Destroy();
        closed?.Invoke(HasRun ? AdCardEnding.Watched : AdCardEnding.ClosedEarly);
    }
}
