using Dolcetta.Gameplay.Level;

namespace Dolcetta.Gameplay.Hud;

/// <summary>
/// Shows that the level is paused while leaving the window holds it still, and starts it again at the player's tap,
/// so that nothing rides past before the player is back.
/// </summary>
public sealed class FocusPausePanel : Component
{
    /// <summary>The dim over the level with its words; a tap anywhere on it resumes.</summary>
    [Authored]
    public SceneObject? panel;

    [Authored]
    public Button? resumeButton;

    /// <summary>The button in its middle, which says what a tap does.</summary>
    [Authored]
    public Button? playButton;

    private GameplayController? _controller;

    public void Construct(GameplayController controller) => _controller = controller;

    protected override void OnCreated()
    {
        panel?.SetActive(false);
        resumeButton?.Clicked += Resume;
        playButton?.Clicked += Resume;
    }

    protected override void OnDestroyed()
    {
        resumeButton?.Clicked -= Resume;
        playButton?.Clicked -= Resume;
    }

    protected override void OnUpdate()
    {
        var paused = _controller is { IsPausedByFocusLoss: true };
        if (panel != null && panel.ActiveSelf != paused)
            panel.SetActive(paused);
    }

    private void Resume()
    {
        _controller?.ResumeAfterFocusLoss();
        panel?.SetActive(false);
    }
}
