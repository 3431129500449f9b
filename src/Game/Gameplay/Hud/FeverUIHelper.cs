using Dolcetta.UI.Widgets.Effects;

namespace Dolcetta.Gameplay.Hud;

/// <summary>The fever run's texts and sparkles: one as it begins, "Good" or "Perfect" as it ends.</summary>
public sealed class FeverUIHelper : Component
{
    [Authored]
    public CurveAnimatedScale? feverTextsAnimation;

    [Authored]
    public SceneObject? feverText_Good;

    [Authored]
    public SceneObject? feverText_Perfect;

    [Authored]
    public CurveAnimatedScale? feverStartTextsAnimation;

    [Authored]
    public ParticleSystem? feverParticles;

    /// <summary>Plays the end texts once, to try their look.</summary>
    [Authored]
    public bool DebugPlay;

    public void PlayStart() => feverStartTextsAnimation?.Play();

    /// <summary>The coins are paid by the level; the callback comes at once.</summary>
    public void PlayFinish(int coinsCount, bool isPerfect, Action? onFinish)
    {
        feverText_Good?.SetActive(!isPerfect);
        feverText_Perfect?.SetActive(isPerfect);
        feverTextsAnimation?.Play();
        onFinish?.Invoke();
        feverParticles?.Play();
    }

    protected override void OnFirstFrame()
    {
        feverTextsAnimation?.SceneObject.SetActive(false);
        feverStartTextsAnimation?.SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!DebugPlay)
            return;
        DebugPlay = false;
        PlayFinish(0, true, delegate { });
    }
}
