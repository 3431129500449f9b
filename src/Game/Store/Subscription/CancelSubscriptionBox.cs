/*
 * Shows a window that explains how to cancel the subscription and sends the player to the store's
 * own page; nothing here cancels the subscription itself. The template builds the panel and hands
 * its two buttons to the component, which listens to them only while enabled. The store button
 * reports the step, fills the product's and the game's ids into the configured address, opens it
 * and closes the window. The close button just closes it, with no report.
 */
using Dolcetta.Analytics.Aggregator;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Store.Subscription;

/// <summary>Tells how the subscription is cancelled, and opens the store's subscription page for it.</summary>
public sealed class CancelSubscriptionBox : UIMessageBox
{
    /// <summary>The one way to it, the settings panel, as its report names it.</summary>
    public const string Placement = "settings";

    [Authored]
    public Button OpenStoreButton = null!;

    [Authored]
    public Button CloseButton = null!;

    private IStoreSettings _settings = null!;
    private IAPsItemsHandler _itemsHandler = null!;
    private IAnalyticsSender _analyticsSender = null!;

    public void Construct(IStoreSettings settings, IAPsItemsHandler itemsHandler, IAnalyticsSender analyticsSender) =>
        (_settings, _itemsHandler, _analyticsSender) = (settings, itemsHandler, analyticsSender);

    protected override void OnEnabled()
    {
        OpenStoreButton.Clicked += OpenStore;
        CloseButton.Clicked += Close;
    }

    /// <summary>
    /// Mirrors OnEnabled; a handler left behind would run twice after the next enable, sending the
    /// report and opening the page twice.
    /// </summary>
    protected override void OnDisabled()
    {
        OpenStoreButton.Clicked -= OpenStore;
        CloseButton.Clicked -= Close;
    }

    private void OpenStore()
    {
        SubscriptionBox.Report(_analyticsSender, Placement, "cancel");
        var item = _itemsHandler.WeeklySubscription as StoreItemDolcetta;
        // Product stays null until the store has started, and the cast gives null for any other
        // kind of item; the sku is then empty and the page still opens.
        var sku = item?.Product?.Definition.IdIn(Services.Purchasing.LocalPurchasing.Store) ?? "";
        // Ids are escaped so that a character such as "&" arrives as "%26" and cannot split the
        // address's query.
        Application.OpenPage(
            _settings
                .SubscriptionPageAddress.Replace("{sku}", Uri.EscapeDataString(sku), StringComparison.Ordinal)
                .Replace("{package}", Uri.EscapeDataString(Application.Identifier), StringComparison.Ordinal)
        );
        Close();
    }
}

/// <summary>The cancel-subscription window's look.</summary>
public static class CancelSubscriptionBoxTemplate
{
    [Template("UI/Boxes/CancelSubscriptionBox")]
    public static SceneObject CancelSubscriptionBox()
    {
        var popup = Kit.Popup(
            Kit.Panel(
                    Kit.Icon("crown").Size(200).Anchored(Anchor.Top, 0, 80),
                    Kit.Ribbon("label_vip_title").Anchored(Anchor.Top, 0, -180).Size(820, 150),
                    Kit.Body("label_vip_cancel_text")
                        .Anchored(Anchor.Top, 0, -380)
                        .Size(720, 240)
                        .Set<Text>(body => body.Alignment = Anchor.Center),
                    Kit.GoButton(out var open, "label_vip_cancel_open")
                        .Named("OpenStore")
                        .Size(560, 170)
                        .Anchored(Anchor.Bottom, 0, 110),
                    Kit.CloseButton(out var close).Anchored(Anchor.TopRight, -20, -20)
                )
                .Size(880, 820)
        );
        // The buttons come from the out arguments filled while the panel was built, and OnEnabled
        // uses them without a null check.
        return popup
            .Named(nameof(Subscription.CancelSubscriptionBox))
            .With(
                new CancelSubscriptionBox
                {
                    OwnCamera = popup.RequireComponent<Camera>(),
                    IsPopup = true,
                    OpenStoreButton = open,
                    CloseButton = close,
                }
            );
    }
}
