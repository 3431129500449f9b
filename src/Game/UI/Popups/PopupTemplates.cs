/*
 * Builds the scene objects of the popup service in code: the manager's canvas and the message,
 * no-connection and reward popups. The public template methods only choose a badge colour or label
 * keys; the private builders lay out the content and pass it to Frame, some by way of Notice.
 * Frame returns the root, the panel's transform and the canvas group, and the builder hangs the
 * popup component on the root with these as Body and Group, which BasePopup scales and fades.
 */
using Dolcetta.Engine.Localization;

namespace Dolcetta.UI.Popups;

/// <summary>The popup service and its popups, in the look of the interior room and in that of the cafe.</summary>
public static class PopupTemplates
{
    private const float Width = 820;
    private const float Height = 640;
    /// <summary>
    /// Button positions follow from the heights: half the height plus 20 below the centre, so -760
    /// / 2 - 20 = -400 here and -340 for a 640 panel. A new height moves the button along with the
    /// bottom edge, while the parts anchored to the top keep their offsets.
    /// </summary>
    private const float RewardHeight = 760;

    [Template("UI/Popups/PopupManager")]
    public static SceneObject Manager()
    {
        // The stretched box inside the canvas becomes PopupParent, the place for message popups
        // whose caller names no parent.
        var canvas = Ui.Canvas(
            "PopupManager",
            Kit.PopupDepth + 10,
            Ui.Box("Popups").Stretch().Its(out Transform parent)
        );
        return canvas.With(new PopupManager { PopupParent = parent });
    }

    [Template("UI/Popups/MessagePopup")]
    public static SceneObject Message() => Message(Palette.Sky);

    [Template("UI/Popups/MessagePopupCafe")]
    public static SceneObject MessageCafe() => Message(Palette.Berry);

    [Template("UI/Popups/NoInternetPopup")]
    public static SceneObject NoInternet() => NoInternet(Palette.Gold);

    [Template("UI/Popups/NoInternetPopupCafe")]
    public static SceneObject NoInternetCafe() => NoInternet(Palette.Berry);

    [Template("UI/Popups/SubscriptionThanksPopup")]
    public static SceneObject SubscriptionThanks() => Reward("label_vip_thanks_title", "label_vip_thanks");

    [Template("UI/Popups/SubscriptionRewardPopup")]
    public static SceneObject SubscriptionReward() => Reward("label_vip_title", "label_vip_daily_gift");

    /// <summary>A gift under its title: what it is for, and the coins it holds in a well over the claim button.</summary>
    private static SceneObject Reward(LocalizedString title, LocalizedString words)
    {
        // The well hands out its text, which stays unfilled here because RewardPopup.Show writes
        // the reward's description into it at each showing.
        var coins = Kit.CoinsWell(out var description).Size(520, 170).Anchored(Anchor.Top, 0, -540);
        var (root, body, group) = Frame(
            "RewardPopup",
            new Vector2(Width, RewardHeight),
            Badge(Palette.Mint, Kit.Icon("gift").Size(200)),
            Kit.Ribbon(title).Anchored(Anchor.Top, 0, -270).Size(Width + 40, 150),
            Kit.Body(words)
                .Anchored(Anchor.Top, 0, -400)
                .Size(700, 90)
                .Set<Text>(text => text.Alignment = Anchor.Center),
            coins,
            Kit.GoButton(out var claim, "label_claim").At(0, -RewardHeight / 2 - 20).Size(520, 170),
            Kit.CloseButton(out var close)
        );
        // RewardPopup uses ClaimButton and its label without null checks, so both must be set
        // before the component is attached.
        return root.With(
            new RewardPopup
            {
                Body = body,
                Group = group,
                CloseButton = close,
                ClaimButton = claim,
                RewardDescriptionLabel = description,
            }
        );
    }

    private static SceneObject Message(Color badge)
    {
        // The OK button serves as CloseButton, so pressing it runs Hide(false) and the caller's
        // callback receives false, not true.
        var (root, body, group) = Notice(
            "MessagePopup",
            badge,
            Kit.Icon("info").Size(180),
            out var message,
            out var ok
        );
        // It sits on the same object as the label and gets no string yet: MessagePopup.Show
        // switches it off for plain text, or gives it a string and switches it on.
        var localized = new LocalizedText();
        message.SceneObject.AddComponent(localized);
        return root.With(
            new MessagePopup
            {
                Body = body,
                Group = group,
                CloseButton = ok,
                MessageLabel = message,
                LocalizeMessage = localized,
            }
        );
    }

    private static SceneObject NoInternet(Color badge)
    {
        var wifi = Kit.Icon("wifi").Size(170).Containing(Kit.Icon("slash").Stretch());
        var (root, body, group) = Notice("NoInternetPopup", badge, wifi, out var words, out var ok);
        // The words are fixed at build time, so a plain BasePopup is enough and showing it needs
        // nothing but a callback.
        words.SceneObject.AddComponent(new LocalizedText { String = "label_no_internet_text" });
        return root.With(
            new BasePopup
            {
                Body = body,
                Group = group,
                CloseButton = ok,
            }
        );
    }

    /// <summary>A picture, some words and a button that closes.</summary>
    private static (SceneObject Root, Transform Body, CanvasGroup Group) Notice(
        string name,
        Color badge,
        SceneObject icon,
        out Text words,
        out Button ok
    ) =>
        Frame(
            name,
            Badge(badge, icon),
            Kit.Body(out words).At(0, -110).Size(700, 170).Set<Text>(text => text.Alignment = Anchor.Center),
            Kit.GoButton(out ok, "label_ok").At(0, -Height / 2 - 20).Size(420, 170)
        );

    /// <summary>A dimmed ground with a panel, which the popup pops in and out.</summary>
    public static (SceneObject Root, Transform Body, CanvasGroup Group) Frame(
        string name,
        params SceneObject[] content
    ) => Frame(name, new Vector2(Width, Height), content);

    public static (SceneObject Root, Transform Body, CanvasGroup Group) Frame(
        string name,
        Vector2 size,
        params SceneObject[] content
    )
    {
        var panel = Kit.Panel(content).Size(size.X, size.Y).At(0, 60);
        // The group is on the root, so fading covers the dimmed ground as well, while scaling
        // touches only the panel and the ground keeps its full size.
        var root = Ui.Box(name, Kit.Dim(), panel).Stretch().Grouped(out var group);
        return (root, panel.Transform, group);
    }

    /// <summary>A coloured disc at the top of the panel, holding the popup's picture.</summary>
    public static SceneObject Badge(Color color, SceneObject icon) =>
        Kit.Shape("circle").Colored(color).Size(260).Anchored(Anchor.Top, 0, -40).Containing(icon);
}
