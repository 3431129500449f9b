/*
 * Each loss event from the gameplay controller records its time and pops the warning up if it is
 * hidden; once grown, the warning pulses in a loop. The per-frame update compares the two recorded
 * times with the clock and shrinks the warning away when both are old enough, or at once when it
 * should stay away. Construct has to run before the component is enabled, because enabling
 * subscribes to the controller.
 */
using Dolcetta.Gameplay.Level;

namespace Dolcetta.Gameplay.Hud;

/// <summary>
/// The warning that pops up while topping falls on the bare tape, and pulses until a while after the last loss. It
/// stays away in a fever run, and once the level has begun to finish, when there is nothing left to aim at.
/// </summary>
public sealed class DontLooseFroskController : Component
{
    [Authored]
    public Transform? dontLooseFrosk;

    [Authored]
    public Easing dontLooseAppearCurve = Ease.OutBack;

    [Authored]
    public float dontLooseAppearDuration = 0.3f;

    [Authored]
    public Easing dontLooseDisappearCurve = Ease.InBack;

    [Authored]
    public float dontLooseDisappearDuration = 0.3f;

    [Authored]
    public Easing idleAnimationFirstHalfCurve = Ease.InOutSine;

    [Authored]
    public Easing idleAnimationSecondHalfCurve = Ease.InOutSine;

    [Authored]
    public float idleAnimationScale = 1.05f;

    [Authored]
    public float idleAnimationDelay = 0.1f;

    [Authored]
    public float dontLooseIdleAnimationDuration = 0.3f;

    /// <summary>The least time shown, and the least time after the last loss.</summary>
    [Authored]
    public float dontLooseMinShowTime = 1;

    private GameplayController _gameplay = null!;
    /// <summary>
    /// MinValue in either date means that no such moment is recorded, which keeps the timed hide
    /// from firing.
    /// </summary>
    private DateTime _froskLostDate = DateTime.MinValue;
    private DateTime _showDate = DateTime.MinValue;
    private bool _isShowing;
    private bool _isHiding;

    public void Construct(GameplayController gameplay) => _gameplay = gameplay;

    /// <summary>
    /// Waits are measured on the clock in UTC, not by adding up frame times.
    /// </summary>
    private static DateTime Now => Time.Clock.GetUtcNow().UtcDateTime;

    protected override void OnCreated() => dontLooseFrosk?.SceneObject.SetActive(false);

    protected override void OnEnabled() => _gameplay.OnFroskLost += OnFroskLost;

    protected override void OnDisabled()
    {
        // Unsubscribing comes before the null check, so it happens even when no warning object is
        // set.
        _gameplay.OnFroskLost -= OnFroskLost;
        if (dontLooseFrosk == null)
            return;
        Tweens.Kill(dontLooseFrosk);
        dontLooseFrosk.SceneObject.SetActive(false);
        (_froskLostDate, _showDate) = (DateTime.MinValue, DateTime.MinValue);
        (_isShowing, _isHiding) = (false, false);
    }

    protected override void OnUpdate()
    {
        // With the defaults, a warning fully grown at 0.3 s whose last loss came at 0.8 s settles
        // at 1.8 s, the later of 1.3 and 1.8.
        var settled =
            _froskLostDate != DateTime.MinValue
            && _showDate != DateTime.MinValue
            && (Now - _showDate).TotalSeconds >= dontLooseMinShowTime
            && (Now - _froskLostDate).TotalSeconds >= dontLooseMinShowTime;
        if (settled || IsAway)
            Hide();
    }

    // Topping still falling as the view slides to the finish lands on the bare tape, through no fault of the player's.
    private bool IsAway => _gameplay.IsTubeInFeverZone || _gameplay.State != GameplayController.GameplayState.Process;

    private void OnFroskLost()
    {
        if (IsAway)
            return;
        // Show does nothing while the warning is up, but the date below still moves on, so
        // repeated losses prolong it.
        Show();
        _froskLostDate = Now;
    }

    private void Show()
    {
        // The object stays active while it shrinks, so a loss during that time does not bring it
        // back; the end of the shrink then clears that loss's date.
        if (dontLooseFrosk == null || _isShowing || dontLooseFrosk.SceneObject.ActiveSelf)
            return;
        _isShowing = true;
        dontLooseFrosk.SceneObject.SetActive(true);
        dontLooseFrosk.LocalScale = Vector3.Zero;
        Tweens.Kill(dontLooseFrosk, complete: true);
        dontLooseFrosk
            .ScaleTo(1, dontLooseAppearDuration)
            .Ease(dontLooseAppearCurve)
            .OnComplete(() =>
            {
                Pulse(dontLooseFrosk);
                _isShowing = false;
                // The least time shown counts from the end of the growth, not from its start.
                _showDate = Now;
            });
    }

    private void Pulse(Transform warning)
    {
        if (!warning.SceneObject.ActiveSelf)
            return;
        // By default the scale takes 0.15 s to reach 1.05 and 0.15 s to return to 1.
        var half = dontLooseIdleAnimationDuration / 2;
        Tweens
            .Sequence(warning)
            .Append(warning.ScaleTo(idleAnimationScale, half).Ease(idleAnimationFirstHalfCurve))
            .Append(warning.ScaleTo(1, half).Ease(idleAnimationSecondHalfCurve))
            .Delay(idleAnimationDelay)
            .Loop();
    }

    private void Hide()
    {
        if (dontLooseFrosk == null || _isHiding || !dontLooseFrosk.SceneObject.ActiveSelf)
            return;
        _isHiding = true;
        // The pulse loops on the same transform, so it must be stopped before the shrink drives
        // the scale.
        Tweens.Kill(dontLooseFrosk, complete: true);
        dontLooseFrosk
            .ScaleTo(0, dontLooseDisappearDuration)
            .Ease(dontLooseDisappearCurve)
            .OnComplete(() =>
            {
                dontLooseFrosk.SceneObject.SetActive(false);
                _isHiding = false;
                (_froskLostDate, _showDate) = (DateTime.MinValue, DateTime.MinValue);
            });
    }
}
