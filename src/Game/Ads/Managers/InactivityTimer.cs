using Dolcetta.Engine.Input;

namespace Dolcetta.Ads.Managers;

/// <summary>
/// Counts game time without a touch while its condition holds, and the short window after a return to the game in
/// which a background interstitial may come.
/// </summary>
public sealed class InactivityTimer : Component
{
    private const float BackgroundWindowSeconds = 10;

    private float _inactivityTime;

    /// <summary>Raised in every step in which the time grows.</summary>
    public event Action? OnUpdateInactivityTimer;

    /// <summary>The time grows only while this holds; without one it always does.</summary>
    public Func<bool>? UpdateTimerCondition { get; set; }

    public float InterstitialBackgroundTimer { get; set; }

    public bool InterstitialBackgroundTimerAvailable { get; set; }

    /// <summary>Seconds of game time without a touch.</summary>
    public float InactivityTime => _inactivityTime;

    public void ResetInactivityTimer() => _inactivityTime = 0;

    protected override void OnUpdate()
    {
        if (Touches.IsHeld)
            _inactivityTime = 0;
        else if (UpdateTimerCondition?.Invoke() ?? true)
        {
            _inactivityTime += Time.Delta;
            OnUpdateInactivityTimer?.Invoke();
        }

        if (!InterstitialBackgroundTimerAvailable)
            return;
        InterstitialBackgroundTimer += Time.Delta;
        if (InterstitialBackgroundTimer < BackgroundWindowSeconds)
            return;
        InterstitialBackgroundTimer = 0;
        InterstitialBackgroundTimerAvailable = false;
    }
}
