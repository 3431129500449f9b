/*
 * Builds the scene objects of the subscription offers and ties their buttons and labels to a
 * SubscriptionPopup component, which does the buying and restoring. The two templates pass a name
 * and their perk keys to Create, which sizes the frame by the number of perks, while Card lays out
 * a smaller panel by itself. Price and reward labels are made without text, because
 * SubscriptionPopup fills them when it is shown.
 */
using Dolcetta.Consent;
using Dolcetta.UI.Popups;
using Dolcetta.UI.Utilities;

namespace Dolcetta.Store.Subscription;

/// <summary>
/// The subscription offers: the short one, the extended one that lists what the club brings, and the card that another
/// screen carries inside it.
/// </summary>
public static class SubscriptionPopupTemplates
{
    private const float Width = 860;
    /// <summary>
    /// Sizes the row, the column of rows and the popup's height alike, so a change here keeps the
    /// three in step.
    /// </summary>
    private const float PerkHeight = 110;
    private const float CardWidth = 880;
    private const float CardHeight = 460;
    private const float CardTextWidth = 560;
    private const float CardTextX = 125;

    [Template("UI/Popups/SubscriptionPopup")]
    public static SceneObject Offer() => Create("SubscriptionPopup", ["label_vip_no_ads", "label_vip_daily_coins"]);

    [Template("UI/Popups/SubscriptionPopupExtended")]
    public static SceneObject ExtendedOffer() =>
        Create("SubscriptionPopupExtended", ["label_vip_no_ads", "label_vip_daily_coins", "label_vip_items"]);

    /// <summary>
    /// The offer as a card within another screen, whose popups answer its button: the club's daily coins, its weekly
    /// price and a button to join. It has neither a ground of its own nor a close or restore button.
    /// </summary>
    public static SceneObject Card(Transform messageRoot)
    {
        var card = Kit.Panel(
                Kit.Shape("circle")
                    .Colored(Palette.Gold)
                    .Size(190)
                    .At(-300, 90)
                    .Containing(Kit.Icon("crown").Size(140)),
                CardLine(Kit.Heading("label_vip_title", 66)).At(CardTextX, 150),
                CardLine(Kit.Body(out var reward, null, 44)).At(CardTextX, 74),
                CardLine(Kit.Caption(out var price, null, 40)).At(CardTextX, 14),
                Kit.SecondaryButton(out var join, "label_subscribe").At(0, -130)
            )
            .Named("SubscriptionOffer")
            .Size(CardWidth, CardHeight)
            .Grouped(out var group);
        // RestoreButton stays null, which SubscriptionPopup checks before it hooks or unhooks the
        // button. RewardLabel is set here and not in Create, so the daily coins are written out on
        // the card alone.
        return card.With(
            new SubscriptionPopup
            {
                Body = card.Transform,
                Group = group,
                PurchaseButton = join,
                PriceLabel = price,
                RewardLabel = reward,
                MessageRoot = messageRoot,
            }
        );

        // One size, one horizontal position and left alignment give the three lines a common left
        // edge, whatever the length of their texts.
        static SceneObject CardLine(SceneObject line) =>
            line.Size(CardTextWidth, 80).Set<Text>(text => text.Alignment = Anchor.Left);
    }

    private static SceneObject Create(string name, string[] perks)
    {
        // Grows by one row for each perk: 760 + 2 * 110 = 980 for the short offer, 760 + 3 * 110 =
        // 1090 for the extended one.
        var height = 760 + perks.Length * PerkHeight;
        // A row is named after its label key, so the perks of one offer need different keys to be
        // told apart by name.
        var rows = Array.ConvertAll(
            perks,
            perk =>
                Ui.Box(
                        "Perk",
                        Kit.Icon("tick_badge").Size(84).Anchored(Anchor.Left, 60),
                        Kit.Heading(perk, 50).Set<Text>(text => text.Alignment = Anchor.Left).Spanning(0.2f, 0, 1, 1)
                    )
                    .Named(perk)
                    .Size(720, PerkHeight)
        );
        var links = Kit.Caption(out var linksText, "label_vip_links", 36).Named("Links").Size(720, 70);
        // The links are part of the text itself, so the text has to take hits for the handler
        // added to the same object to learn of a tap.
        linksText.TakesHits = true;
        // The offer links to the very pages that the consent window shows, so the two can never disagree.
        var consent = Resources.Load<UserConsentSettings>(UserConsentSettings.ResourcePath);
        linksText.SceneObject.AddComponent(
            new TextLinkHandler { TermsPage = consent.TermsLink, PrivacyPage = consent.PrivacyLink }
        );
        // Holds the popups that answer the buttons, such as a failed purchase; it reaches
        // SubscriptionPopup as MessageRoot.
        var messages = Ui.Box("Messages").Stretch();
        // The column moves down by half its own height, -550 for two perks and -605 for three, so
        // its top stays in place below the ribbon and added perks extend it downwards.
        var (root, body, group) = PopupTemplates.Frame(
            name,
            new Vector2(Width, height),
            PopupTemplates.Badge(Palette.Gold, Kit.Icon("crown").Size(190)),
            Kit.Ribbon("label_vip_title").Anchored(Anchor.Top, 0, -330),
            Ui.Column("Perks", 0, rows)
                .Size(720, perks.Length * PerkHeight)
                .Anchored(Anchor.Top, 0, -440 - perks.Length * PerkHeight / 2),
            Kit.Caption(out var price, null, 40).Named("Price").Size(720, 70).Anchored(Anchor.Bottom, 0, 250),
            Kit.QuietButton(out var restore, "label_restore").Anchored(Anchor.Bottom, 0, 150),
            links.Anchored(Anchor.Bottom, 0, 60),
            Kit.GoButton(out var purchase, "label_subscribe").Size(560, 170).Anchored(Anchor.Bottom, 0, -70),
            Kit.CloseButton(out var close)
        );
        // RewardLabel is left null, and ShowTerms then skips the coins text.
        return root.Containing(messages)
            .With(
                new SubscriptionPopup
                {
                    Body = body,
                    Group = group,
                    CloseButton = close,
                    PurchaseButton = purchase,
                    RestoreButton = restore,
                    PriceLabel = price,
                    MessageRoot = messages.Transform,
                }
            );
    }
}
