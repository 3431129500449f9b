using Dolcetta.Ads;
using Dolcetta.Core.Sound;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Screens.Menu;

/// <summary>
/// A bubble over a visitor that offers a reward for a video. Its owner decides when and where it shows and what
/// the video gives; the bubble places itself, runs the video, and comes back after one that did not finish.
/// </summary>
public sealed class WatchVideoBubble : Component
{
    private const string Placement = "meta_pers_bubble";

    [Authored]
    public Transform OwnTransform = null!;

    [Authored]
    public Image Image = null!;

    [Authored]
    public Button Button = null!;

    [Authored]
    public Vector3 PositionOffset;

    /// <summary>Presses do nothing while false.</summary>
    public bool ButtonAvailable { get; set; } = true;

    private static readonly Action Nothing = static () => { };

    private Action _onVideoShowed = Nothing;
    private UIMessages _uiMessages = null!;
    private IAdvertisingManager _advertisingManager = null!;

    /// <summary>Kept for the owner: what the video gives.</summary>
    public string VideoRewardName { get; private set; } = "";

    public Action? ButtonClickAction { get; set; }

    public Action? AdCompletedAction { get; set; }

    public bool IsShowing
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    public void Construct(UIMessages uiMessages, SoundHelper soundHelper, IAdvertisingManager advertisingManager) =>
        (_uiMessages, _advertisingManager) = (uiMessages, advertisingManager);

    public void Hide() => IsShowing = false;

    /// <param name="x">In screen pixels, as is <paramref name="y"/>.</param>
    public void Show(float x, float y, Sprite? icon, string rewardName, Action? onVideoShowed)
    {
        var size = Image.RectTransform.Size;
        var z = OwnTransform.LocalPosition.Z;
        OwnTransform.LocalPosition = new Vector3(
            x / Screen.Width * size.X + PositionOffset.X,
            y / Screen.Height * size.Y + PositionOffset.Y,
            z + PositionOffset.Z
        );
        (_onVideoShowed, VideoRewardName) = (onVideoShowed ?? Nothing, rewardName);
        Image.Sprite = icon;
        if (icon is { Size.X: > 0 })
            Image.RectTransform.Size = size with { Y = size.X * icon.Size.Y / icon.Size.X };
        Button.Interactable = true;
        IsShowing = true;
    }

    protected override void OnCreated()
    {
        Button.Clicked += OnPressed;
        Button.Interactable = false;
        IsShowing = false;
    }

    private void OnPressed()
    {
        if (!ButtonAvailable)
            return;
        ButtonClickAction?.Invoke();
        Button.Interactable = false;
        Hide();
        _advertisingManager.TryShowAdByModule(AdModule.RewardedVideo, Placement, OnVideoEnded);
    }

    private void OnVideoEnded(AdActionResultType result)
    {
        if (IsDestroyed)
            return;
        Button.Interactable = true;
        AdCompletedAction?.Invoke();
        if (result != AdActionResultType.Success)
        {
            _uiMessages.ShowInfoBox(
                "label_no_video",
                () =>
                {
                    if (IsDestroyed)
                        return;
                    Button.Interactable = true;
                    IsShowing = true;
                }
            );
            return;
        }
        var reward = _onVideoShowed;
        _onVideoShowed = Nothing;
        reward();
    }
}

/// <summary>The kit's video bubble: a white bubble with the reward's picture and the sign of a video.</summary>
public static class WatchVideoBubbles
{
    public static SceneObject Create()
    {
        var picture = Kit.Icon(out var image).Named("Reward").Size(170).At(0, 14);
        image.PreserveAspect = false;
        var video = Kit.Icon("video").Named("Video").Size(86).Anchored(Anchor.TopRight, -4, -4);
        var bubble = Kit.Pressable(out var button, Kit.Bubble(picture, video)).Named("VideoBubble");
        return bubble.With(
            new WatchVideoBubble
            {
                OwnTransform = bubble.Transform,
                Image = image,
                Button = button,
            }
        );
    }
}
