using Dolcetta.Engine.Localization;
using Dolcetta.Flow.Config;
using Dolcetta.UI.Widgets.Buttons;
using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.Screens.Result;

/// <summary>
/// The buttons that the level-complete screen shares between its phases, and the timings of their entrances. The
/// widget of the current phase dresses them.
/// </summary>
public sealed record LevelRewardControls(
    VideoButton VideoButton,
    Button NoThanksButton,
    ButtonScaleBehaviour VideoButtonScaleBehaviour,
    CanvasGroup NoThanksCanvasGroup,
    FroskAbTestData AbTestData,
    Button NoAdsButton,
    LocalizedText NoThanksLabel,
    Image NoThanksImage,
    float BaseElementAnimationDuration,
    float NoThanksButtonDelay,
    Easing ScaleAnimationCurve
)
{
    public static readonly LocalizedString NoThanks = "label_no_thanks";
    public static readonly LocalizedString Continue = "label_continue";

    /// <summary>Whether a screen at this level offers the no-ads purchase; a period below 1 never does.</summary>
    public static bool IsNoAdsLevel(int levelIndex, int period) => period >= 1 && levelIndex % period == 0;

    public void ShowVideoButton(bool isShown) => VideoButton.SceneObject.SetActive(isShown);

    public void ShowNoThanks(bool isShown) => NoThanksButton.SceneObject.SetActive(isShown);

    /// <summary>Words alone for turning the offer down, or a pulsing green button when nothing else is offered.</summary>
    public void DressNoThanks(bool asContinue, ButtonScaleBehaviour continueScale, object owner)
    {
        NoThanksLabel.String = asContinue ? Continue : NoThanks;
        NoThanksImage.Alpha = asContinue ? 1 : 0;
        if (asContinue)
            continueScale.AddIdleAnimationRequest(owner);
    }

    /// <summary>Both buttons shut and shrunk away, ready to come in again.</summary>
    public void Reset(object owner)
    {
        VideoButton.ButtonSelf.Interactable = false;
        VideoButton.IsIteractable = false;
        NoThanksButton.Interactable = false;
        VideoButtonScaleBehaviour.RemoveIdleAnimationRequest(owner);
        Tweens.Kill(NoThanksCanvasGroup, complete: true);
        VideoButton.Transform.LocalScale = Vector3.Zero;
        NoThanksCanvasGroup.Alpha = 0;
    }

    /// <summary>The video button scales in, then answers presses for the placement and pulses.</summary>
    public void ScaleInVideoButton(Sequence sequence, float time, string placement, object owner) =>
        sequence.Insert(
            time,
            VideoButton
                .Transform.ScaleTo(1, BaseElementAnimationDuration)
                .Ease(ScaleAnimationCurve)
                .OnComplete(() =>
                {
                    VideoButton.Reset(placement);
                    VideoButton.ButtonSelf.Interactable = true;
                    VideoButtonScaleBehaviour.AddIdleAnimationRequest(owner);
                })
        );

    /// <summary>The way out fades in, and takes presses from the start of its fade.</summary>
    public void FadeInNoThanks(Sequence sequence, float time) =>
        sequence.Insert(
            time,
            NoThanksCanvasGroup
                .FadeTo(1, BaseElementAnimationDuration)
                .For(NoThanksCanvasGroup)
                .OnStart(() => NoThanksButton.Interactable = true)
        );
}
