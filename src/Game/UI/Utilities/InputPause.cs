namespace Dolcetta.UI.Utilities;

/// <summary>
/// Switches every control off for a moment of real time while something starts, a video most often, so that no second
/// tap lands meanwhile. The controls come back when the moment is over or at <see cref="End"/>, whichever is first;
/// the owner ends the pause when it goes, since the pause's timer goes with it.
/// </summary>
public sealed class InputPause(object owner, float seconds = 0.5f)
{
    private Tween? _resume;

    private static EventSystem Input => EventSystem.Current;

    public void Begin()
    {
        _resume?.Kill();
        Input.Enabled = false;
        _resume = Tweens.After(seconds, Resume, owner).Unscaled();
    }

    /// <summary>Gives the controls back, if this pause still holds them.</summary>
    public void End()
    {
        if (_resume == null)
            return;
        _resume.Kill();
        Resume();
    }

    private void Resume()
    {
        _resume = null;
        Input.Enabled = true;
    }
}
