namespace Dolcetta.Cafe.Tutorial;

/// <summary>
/// Plays its stages one after another. A stage shows a target over a shared dimmed canvas and waits for the player's
/// tap; targets that follow each other keep the canvas, which fades away a moment after the last one.
/// </summary>
public sealed class TutorialManager : Component
{
    private const float FadeSeconds = 0.2f;

    [Authored]
    public List<TutorialStage> tutorialStages = [];

    [Authored]
    public TutorialCanvas canvasTemplate = null!;

    private readonly CancellationTokenSource _cancellation = new();
    private ITutorialCanvasFactory _canvasFactory = null!;

    public TutorialCanvas? CanvasInstance { get; private set; }

    public void Construct(ITutorialCanvasFactory canvasFactory) => _canvasFactory = canvasFactory;

    public void ShowTutorial() => TutorialTask(_cancellation.Token).Forget();

    /// <summary>A failure or a cancellation in a stage ends the run there.</summary>
    public async Task TutorialTask(CancellationToken cancellation)
    {
        await Wait.NextFrame(cancellation);
        foreach (var stage in tutorialStages)
            await stage.Play(cancellation);
    }

    /// <summary>Ends when the target was tapped or its object went inactive; the target is then put back.</summary>
    public async Task ShowAndWaitTarget(TutorialTarget target, CancellationToken cancellation)
    {
        await ShowTarget(target);
        await Wait.While(() => target.IsShowingAndActive, cancellation);
        await DiscardTarget(target);
    }

    /// <summary>Dims the screen of the target's canvas and lifts the target over it.</summary>
    public async Task ShowTarget(TutorialTarget target)
    {
        var root =
            target.TargetObject?.Transform.GetComponentInParent<Canvas>()?.Root
            ?? throw new InvalidOperationException($"The tutorial's target {target.Name} is on no canvas.");
        if (CanvasInstance == null)
        {
            CanvasInstance = _canvasFactory.Create(canvasTemplate, root.Transform);
            CanvasInstance.Background.Alpha = 0;
        }
        else
        {
            // This also calls off a fade-out that would remove the canvas.
            Tweens.Kill(CanvasInstance.Background);
            CanvasInstance.Transform.SetParent(root.Transform, keepWorldPlacement: false);
            CanvasInstance.Transform.SetAsLastSibling();
        }
        await CanvasInstance.Background.FadeTo(1, FadeSeconds);
        await target.ShowTutorial(CanvasInstance);
    }

    /// <summary>Puts the target back; the dimming fades out without being waited for.</summary>
    public async Task DiscardTarget(TutorialTarget target)
    {
        if (target.IsShowing)
            await target.HideTutorialAsync();
        if (CanvasInstance is not { } canvas)
            return;
        Tweens.Kill(canvas.Background);
        _ = canvas
            .Background.FadeTo(0, FadeSeconds)
            .OnComplete(() =>
            {
                canvas.SceneObject.Destroy();
                if (CanvasInstance == canvas)
                    CanvasInstance = null;
            });
    }

    protected override void OnDestroyed()
    {
        _cancellation.Cancel();
        _cancellation.Dispose();
    }

    /// <summary>Makes the tutorial's canvas under a screen's canvas.</summary>
    public interface ITutorialCanvasFactory
    {
        TutorialCanvas Create(TutorialCanvas template, Transform parent);
    }
}
