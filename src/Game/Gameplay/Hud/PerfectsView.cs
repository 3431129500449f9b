/*
 * Plays one picture at a time in answer to chunk results and lost topping, both of which arrive
 * through ShowPerfect. SetUp picks the sprite and shrinks it to nothing, then Play runs the
 * sequence that grows, holds and shrinks it. The current state and type decide whether a new
 * result is dropped, played at once or played after the present picture has shrunk away. Construct
 * has to run before the view is enabled, since OnEnabled subscribes to the controller.
 */
using Dolcetta.Gameplay.Judging;
using Dolcetta.Gameplay.Level;
using static Dolcetta.Gameplay.Judging.PerfectsController;

namespace Dolcetta.Gameplay.Hud;

/// <summary>The picture that answers each judged chunk: it pops in, holds, and shrinks away.</summary>
public sealed class PerfectsView : Component
{
    /// <summary>
    /// The states follow the picture's course; ShowPerfect reads them to decide what a new result
    /// may interrupt.
    /// </summary>
    private const int Idle = 0;
    private const int ScalingIn = 1;
    private const int Holding = 2;
    private const int ScalingOut = 3;

    [Authored]
    public Image? perfectImage;

    [Authored]
    public List<Sprite> positivePerfects = [];

    [Authored]
    public List<Sprite> negativePrefects = [];

    [Authored]
    public Easing appearCurve = Ease.OutBack;

    [Authored]
    public float appearDuration = 0.3f;

    [Authored]
    public Easing disappearCurve = Ease.InBack;

    [Authored]
    public float disappearDuration = 0.3f;

    [Authored]
    public float disappearDelay = 1;

    private ChunkResultType _currentType;
    private int _currentState;
    private Sequence? _currentSequence;
    private GameplayController _gameplayController = null!;
    /// <summary>
    /// The judge this view is subscribed to, or null while none has been found.
    /// </summary>
    private PerfectsController? _judge;

    public void Construct(GameplayController gameplayController) => _gameplayController = gameplayController;

    public ChunkResultType CurrentType => _currentType;

    public void ShowPerfect(ChunkResultType type)
    {
        // A repeat of the type on show does not restart it. Play sets the type back to None at its
        // end, so the same result can be shown again afterwards.
        if (type == _currentType)
            return;
        if (_currentSequence != null)
        {
            // A picture already leaving is not interrupted, and the new result is dropped rather
            // than queued.
            if (_currentState == ScalingOut)
                return;
            if (_currentState == Idle)
            {
                SetUp(type);
                Play();
                return;
            }
            _currentSequence.Kill();
            // Set by hand because this shortened sequence has no callback to do it; results that
            // come during the shrink are then dropped too.
            _currentState = ScalingOut;
            _currentSequence = Tweens.Sequence(Transform);
            _currentSequence
                .Append(ScaleTween(0, disappearDuration, disappearCurve))
                .OnComplete(() =>
                {
                    // The sprite changes only once the old one has shrunk. A Negative arriving
                    // while a Positive holds waits 0.3 seconds by default, then pops in.
                    SetUp(type);
                    Play();
                });
            return;
        }
        if (_currentState == Idle)
        {
            SetUp(type);
            Play();
        }
    }

    protected override void OnCreated() => SetUp(ChunkResultType.None);

    protected override void OnEnabled()
    {
        _gameplayController.OnFroskLost += OnFroskLost;
        _judge = _gameplayController.PerfectsController;
        if (_judge != null)
            _judge.OnChunkFinishedAction += ShowPerfect;
    }

    protected override void OnDisabled()
    {
        _gameplayController.OnFroskLost -= OnFroskLost;
        if (_judge != null)
            _judge.OnChunkFinishedAction -= ShowPerfect;
        // The sequence is cut short here, so type, scale and state are reset by hand and the next
        // enabling starts from Idle.
        _currentSequence?.Kill();
        _currentSequence = null;
        SetUp(ChunkResultType.None);
        _currentState = Idle;
    }

    /// <summary>The judge is made once the level is built, after this view was enabled.</summary>
    protected override void OnUpdate()
    {
        // Looks each frame until a judge appears, then subscribes once; a judge already held ends
        // the check, so the handler is not added twice.
        if (_judge != null || _gameplayController.PerfectsController is not { } judge)
            return;
        _judge = judge;
        _judge.OnChunkFinishedAction += ShowPerfect;
    }

    private void OnFroskLost() => ShowPerfect(ChunkResultType.Negative);

    private void SetUp(ChunkResultType type)
    {
        _currentType = type;
        if (perfectImage == null)
            return;
        perfectImage.Color = Color.White;
        var sprites = type switch
        {
            ChunkResultType.Negative => negativePrefects,
            ChunkResultType.Positive => positivePerfects,
            _ => null,
        };
        // None, or an empty list, leaves the image without a sprite.
        perfectImage.Sprite = sprites is { Count: > 0 } ? sprites[Rng.Range(0, sprites.Count)] : null;
        perfectImage.Transform.LocalScale = Vector3.Zero;
    }

    private void Play()
    {
        _currentSequence = Tweens.Sequence(Transform);
        // With the default durations a full showing takes 0.3 + 1 + 0.3 = 1.6 seconds. The state
        // changes as each step begins, not when the sequence is built.
        _currentSequence
            .Append(ScaleTween(1, appearDuration, appearCurve).OnStart(() => _currentState = ScalingIn))
            .AppendCallback(() => _currentState = Holding)
            .AppendInterval(disappearDelay)
            .Append(ScaleTween(0, disappearDuration, disappearCurve).OnStart(() => _currentState = ScalingOut))
            .OnComplete(() =>
            {
                _currentType = ChunkResultType.None;
                _currentState = Idle;
                _currentSequence = null;
            });
    }

    /// <summary>
    /// Without an image it waits the same number of seconds, so the sequence keeps its length and
    /// its state changes.
    /// </summary>
    private Tween ScaleTween(float scale, float seconds, Easing easing) =>
        perfectImage == null
            ? Tweens.After(seconds, delegate { })
            : perfectImage.Transform.ScaleTo(scale, seconds).Ease(easing);
}
