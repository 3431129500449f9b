namespace Dolcetta.Screens.Chests;

/// <summary>
/// The nine chests' way out, on the panel that asks for more keys: it comes in a moment after that panel shows, and
/// only while no chest is opening, for leaving then would lose what that chest pays. It goes while a chest opens.
/// </summary>
public sealed class ChestsWayOut(ChestsBox box)
{
    /// <summary>The delay has passed; the way out shows as soon as no chest is opening.</summary>
    private bool _isDue;

    public bool IsWaiting => _isDue && !box._noThanks.SceneObject.ActiveSelf;

    /// <summary>Hides the way out and starts its delay again.</summary>
    public void Restart()
    {
        Hide();
        _isDue = false;
    }

    /// <summary>The delay has passed: the way out fades in, unless a chest is opening or the panel has gone.</summary>
    public void Appear()
    {
        _isDue = true;
        if (box.IsAnyChestOpening || !box._askPanel.ActiveSelf)
            return;
        box._noThanks.SceneObject.SetActive(true);
        box._noThanksGroup.FadeTo(1, box._noThanksFadeDuration).For(box);
    }

    public void Hide()
    {
        box._noThanks.SceneObject.SetActive(false);
        box._noThanksGroup.Alpha = 0;
    }
}
