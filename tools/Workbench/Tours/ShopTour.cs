/*
 * Photographs the shop twice, each time in its own launch with its own player. PlayShipped walks
 * through the menu buttons, a purchase, the tabs and a swipe to another page, while PlayClassic
 * starts the classic game and pictures only its desserts tab. Both add currency or stars before
 * opening the shop, since the pictures depend on them.
 */
using Dolcetta.Flow.Content;
using Dolcetta.Screens.Piggy;
using Dolcetta.Screens.Shop;
using Dolcetta.Testing;
using Dolcetta.TestScene;
using Dolcetta.UI.Styling;

namespace Dolcetta.Workbench.Tours;

/// <summary>The shop's four tabs, an item bought with coins as it unlocks, and its second page.</summary>
internal sealed class ShopTour : ITour
{
    private const float SecondsToSettle = 1.2f;

    public void Play(Photographer photographer)
    {
        PlayShipped(photographer);
        PlayClassic(photographer);
    }

    private static void PlayShipped(Photographer photographer)
    {
        using var game = Driver.Launch();
        var inventory = game.StartPlayer();
        SceneManager.Load(new Scene("Kit", Kitchen.Create()));
        // Coins for the purchase made through OpenNow further down.
        inventory.AddBucks(600);
        game.Play(SecondsToSettle);
        inventory.TryReceiveItem(ContentAsset.AssetType.FroskSkin, "Mint", isSoundRequired: false);
        inventory.IncreaseBucksBoxValue(500);
        var shop = ShopButtons.Create().Docked(Anchor.BottomRight, -Kit.Margin, Kit.BannerHeight + Kit.Margin);
        var piggy = PiggyTemplates.Button().Docked(Anchor.BottomLeft, Kit.Margin, Kit.BannerHeight + Kit.Margin);
        game.ShowMenu(shop, piggy);
        Shoot("shop-menu-buttons");
        game.Click("Menu/Shop");
        Shoot("shop-nozzles");
        // Two moments of one purchase: the first picture is 0.2 seconds after the click, the
        // second 2.7 seconds later, being 1.5 here and 1.2 inside Shoot.
        game.Click("ShopBox/OpenNow");
        game.Play(0.2f);
        photographer.Shoot("shop-unlocking");
        game.Play(1.5f);
        Shoot("shop-bought");
        game.Click("TabFroskSkin");
        Shoot("shop-toppings");
        // A quick swipe, 300 to the left in 0.08 seconds, turns the page within the same tab.
        game.Drag(game.PointOf("ShopBox/Pages"), new Vector2(-300, 0), 0.08f);
        Shoot("shop-toppings-page2");
        game.Click("TabConfiture");
        Shoot("shop-jams");
        game.Click("TabShape");
        Shoot("shop-desserts");

        void Shoot(string name)
        {
            game.Play(SecondsToSettle);
            photographer.Shoot(name);
        }
    }

    /// <summary>The classic game's desserts, which come with the stars toward the next one.</summary>
    private static void PlayClassic(Photographer photographer)
    {
        using var game = Driver.Launch(PlayerStart.Classic);
        var inventory = game.StartPlayer();
        SceneManager.Load(new Scene("Kit", Kitchen.Create()));
        // Stars are added before the shop opens, so its desserts tab has progress to show.
        inventory.AddStars(4);
        game.ShowMenu(ShopButtons.Create());
        game.Click("Menu/Shop");
        game.Click("TabShape");
        game.Play(SecondsToSettle);
        photographer.Shoot("shop-desserts-classic");
    }
}
