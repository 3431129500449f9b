using Dolcetta.Core.Sound;
using Dolcetta.Flow.Player;
using Dolcetta.UI.Widgets.Buttons;

namespace Dolcetta.Screens.Chests;

/// <summary>
/// One of the nine chests: a button over a chest model that opens onto coins or the best prize. It can be tapped
/// once it has popped in, and not again after it opened.
/// </summary>
public sealed class ChestItem : Component
{
    public const float RevealSeconds = 1;
    public const float PayoutSeconds = 1.8f;

    private const string OpenSound = "ChestOpen";
    private const string ConfettiSound = "ConfettiDrop";

    [Authored]
    public AnimationEventsListener? animationEventsListener;

    [Authored]
    public Safe _safe = null!;

    [Authored]
    public Image _prizeIcon = null!;

    [Authored]
    public Text _coinsAmount = null!;

    /// <summary>The coin picture, from which the paid coins fly.</summary>
    [Authored]
    public Image coinsImage = null!;

    /// <summary>The heap of coins inside the model, shown only in a chest that pays coins.</summary>
    [Authored]
    public SceneObject? coinsHeap;

    [Authored]
    public ParticleSystem confetti = null!;

    [Authored]
    public Button Button = null!;

    private GameplayRules _gameplayRules = null!;
    private SoundHelper _audio = null!;

    public Transform CoinsRoot => coinsImage.Transform;

    public Safe Safe => _safe;

    public void Construct(GameplayRules gameplayRules, SoundHelper audio) =>
        (_gameplayRules, _audio) = (gameplayRules, audio);

    /// <summary>The chest takes no taps until its animation says that it has come in.</summary>
    public void TurnOffButtonUntilAnimationEvent()
    {
        if (animationEventsListener == null)
            return;
        Button.Interactable = false;
        animationEventsListener.AddListener(TurnOnButton);
    }

    /// <param name="onAnimationOpened">Runs once the coins have risen out of the chest.</param>
    public void Open(int coins, Action onAnimationOpened)
    {
        if (coinsHeap != null)
            coinsHeap.SetActive(true);
        BeginOpening();
        Tweens.After(RevealSeconds, Celebrate, this);
        Tweens.After(
            PayoutSeconds,
            () =>
            {
                onAnimationOpened();
                _coinsAmount.SetNumber(coins, "+", grouped: false);
                _coinsAmount.SceneObject.SetActive(true);
                coinsImage.SceneObject.SetActive(true);
                Pop(_coinsAmount.Transform.Parent!);
            },
            this
        );
    }

    /// <param name="onAnimationOpened">Runs as the prize shows in the chest.</param>
    public void Open(Sprite? prize, Action onAnimationOpened)
    {
        if (coinsHeap != null)
            coinsHeap.SetActive(false);
        BeginOpening();
        Tweens.After(
            RevealSeconds,
            () =>
            {
                Celebrate();
                onAnimationOpened();
                _prizeIcon.Sprite = prize;
                FitHeight(_prizeIcon, prize);
                _prizeIcon.SceneObject.SetActive(true);
                Pop(_prizeIcon.Transform);
            },
            this
        );
    }

    /// <summary>Keeps the image's width and gives it the sprite's proportions.</summary>
    public static void FitHeight(Image image, Sprite? sprite)
    {
        if (sprite == null || sprite.Size.X <= 0)
            return;
        var size = image.RectTransform.SizeDelta;
        image.RectTransform.SizeDelta = new Vector2(size.X, size.X * sprite.Size.Y / sprite.Size.X);
    }

    protected override void OnCreated()
    {
        _safe.chestAnimator.EventRaised += OnChestEvent;
        _prizeIcon.SceneObject.SetActive(false);
        _coinsAmount.SceneObject.SetActive(false);
        coinsImage.SceneObject.SetActive(false);
        if (coinsHeap != null)
            coinsHeap.SetActive(false);
    }

    private void OnChestEvent(string name)
    {
        if (name == SafeAnimations.AppearedEvent)
            animationEventsListener?.AnimationEvent();
    }

    private void TurnOnButton() => Button.Interactable = true;

    private void BeginOpening()
    {
        _audio.PlaySound(OpenSound);
        Button.Interactable = false;
        _safe.Open();
    }

    private void Celebrate()
    {
        _audio.PlaySound(ConfettiSound);
        if (_gameplayRules.Effects.Value)
        {
            confetti.Clear();
            confetti.Play();
        }
    }

    private void Pop(Transform part)
    {
        var scale = part.LocalScale;
        part.LocalScale = scale * 0.3f;
        part.ScaleTo(scale, 0.35f).Ease(Ease.OutBack).For(this);
    }
}
