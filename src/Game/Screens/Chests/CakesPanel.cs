/*
 * Animates the row and keeps a count of the cakes still standing in step with it. Showing clears
 * the panel, fades it in and grows one cake per key in the inventory, so Construct has to come
 * first. Spending a key shrinks one cake, and hiding shrinks the rest, fades out and resets.
 * Showing, hiding and destruction kill the panel's running tweens.
 */
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Player;

namespace Dolcetta.Screens.Chests;

/// <summary>
/// The keys that the nine chests take, shown as a row of cakes: they grow in one after another with a twinkle, and
/// the last one shrinks away for each chest opened.
/// </summary>
public sealed class CakesPanel : Component
{
    [Authored]
    public CanvasGroup canvasGroup = null!;

    [Authored]
    public Image[] cakesIcons = [];

    [Authored]
    public ParticleSystem[] cakesEffects = [];

    [Authored]
    public Easing cakeScaleUpCurve = Ease.OutBack;

    [Authored]
    public float cakeScaleUpDuration = 0.3f;

    [Authored]
    public Easing cakeScaleDownCurve = Ease.InBack;

    [Authored]
    public float cakeScaleDownDuration = 0.3f;

    [Authored]
    public float cakesTimeOffset = 0.1f;

    [Authored]
    public Easing fadeInCurve = Ease.OutQuad;

    [Authored]
    public float fadeInDuration = 0.15f;

    [Authored]
    public Easing fadeOutCurve = Ease.OutQuad;

    [Authored]
    public float fadeOutDuration = 0.15f;

    /// <summary>
    /// The standing cakes are those at indices below this count. It changes when an animation is
    /// built, not when it ends.
    /// </summary>
    [Authored]
    public int activeCakesCount;

    private SoundHelper _audio = null!;
    private Inventory _inventory = null!;

    public void Construct(SoundHelper audio, Inventory inventory) => (_audio, _inventory) = (audio, inventory);

    public void Show(Action? callback)
    {
        activeCakesCount = 0;
        Reset();
        // A tween left running would go on writing the alpha and scales that were just reset.
        Tweens.Kill(this);
        ShowAnimation().OnComplete(callback);
    }

    public void Hide(Action? callback)
    {
        Tweens.Kill(this);
        HideAnimation()
            .OnComplete(() =>
            {
                // Comes before the callback, so that a callback which shows the panel again is not
                // undone.
                Reset();
                callback?.Invoke();
            });
    }

    /// <summary>Spends a key, and shrinks the last cake for it.</summary>
    public bool TrySpendCake()
    {
        var spent = _inventory.TrySpendKeys(1);
        if (spent)
            TryHideLastCake();
        // Tells whether a key was spent, not whether a cake shrank: with more keys than icons, the
        // row empties first.
        return spent;
    }

    public bool TryHideLastCake()
    {
        if (activeCakesCount <= 0)
            return false;
        // Lowered first, since the last of 3 cakes has index 2.
        activeCakesCount--;
        CakeScaleDownAnimation(cakesIcons[activeCakesCount]);
        return true;
    }

    public void Reset()
    {
        canvasGroup.Alpha = 0;
        ResetCakes();
    }

    public Sequence ShowAnimation() => Tweens.Sequence(this).Append(FadeInAnimation()).Append(CakesShowingAnimation());

    public Sequence HideAnimation() => Tweens.Sequence(this).Append(CakesHidingAnimation()).Append(FadeOutAnimation());

    public Tween FadeInAnimation() => canvasGroup.FadeTo(1, fadeInDuration).Ease(fadeInCurve);

    public Tween FadeOutAnimation() => canvasGroup.FadeTo(0, fadeOutDuration).Ease(fadeOutCurve);

    public Sequence CakesShowingAnimation()
    {
        // Keys beyond the icons get no cake: 5 keys and 3 icons grow 3.
        activeCakesCount = Math.Min(_inventory.Keys, cakesIcons.Length);
        var sequence = Tweens.Sequence(this);
        for (var i = 0; i < activeCakesCount; i++)
        {
            // The callback runs after the loop has ended and would see the final i; the copy keeps
            // this cake's index.
            var index = i;
            var grow = CakeScaleUpAnimation(cakesIcons[i]);
            if (index < cakesEffects.Length)
                grow.OnComplete(() => Twinkle(index));
            // Starts overlap: at the default timings the third cake starts at 0.2 s, while the
            // first grows until 0.3 s.
            sequence.Insert(i * cakesTimeOffset, grow);
        }
        return sequence;
    }

    public Sequence CakesHidingAnimation()
    {
        var sequence = Tweens.Sequence(this);
        // Runs from the last cake to the first: 3 cakes shrink in the order 2, 1, 0.
        for (var k = 0; k < activeCakesCount; k++)
            sequence.Insert(k * cakesTimeOffset, CakeScaleDownAnimation(cakesIcons[activeCakesCount - 1 - k]));
        // Cleared only after the loop that reads it, yet before the tweens play, so no cake is
        // shrunk twice.
        activeCakesCount = 0;
        return sequence;
    }

    public Tween CakeScaleUpAnimation(Image cake) =>
        cake.Transform.ScaleTo(1, cakeScaleUpDuration).Ease(cakeScaleUpCurve).For(this);

    public Tween CakeScaleDownAnimation(Image cake) =>
        cake.Transform.ScaleTo(0, cakeScaleDownDuration).Ease(cakeScaleDownCurve).For(this);

    public void ResetCakes()
    {
        foreach (var cake in cakesIcons)
        {
            cake.SceneObject.SetActive(true);
            // Cakes stay active and are hidden by scale alone, which the grow animation then
            // raises to 1.
            cake.Transform.LocalScale = Vector3.Zero;
        }
    }

    /// <summary>
    /// Indices 0, 1 and 2 have a sound each; from 3 on, the first one repeats.
    /// </summary>
    public static string CakeScaleUpSoundKey(int index) =>
        index switch
        {
            1 => "StarMini2",
            2 => "StarMini3",
            _ => "StarMini1",
        };

    protected override void OnDestroyed() => Tweens.Kill(this);

    private void Twinkle(int index)
    {
        _audio.PlaySound(CakeScaleUpSoundKey(index));
        cakesEffects[index].Clear();
        cakesEffects[index].Play();
    }
}
