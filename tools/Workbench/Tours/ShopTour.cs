using Dolcetta.Testing;
using Dolcetta.TestScene;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Workbench.Tours;

/// <summary>The shop's four tabs, an item bought with coins as it unlocks, and its second page.</summary>
internal sealed class ShopTour : ITour
{
    private const float SecondsToSettle = 1.2f;

    public void Play(Photographer photographer)
    {
        using var game = Driver.Launch();
        var inventory = game.StartPlayer();
        SceneManager.Load(new Scene("Kit", Kitchen.Create()));
        inventory.AddBucks(600);
        game.Play(SecondsToSettle);
        game.Resolve<UIMessages>().ShowShopBoxAsync(null).Forget();
        Shoot("shop-nozzles");
        game.Click("ShopBox/OpenNow");
        game.Play(0.2f);
        photographer.Shoot("shop-unlocking");
        game.Play(1.5f);
        Shoot("shop-bought");
        game.Click("TabFroskSkin");
        Shoot("shop-toppings");
        game.Drag(game.PointOf("ShopBox/Pages"), new Vector2(-300, 0), 0.15f);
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
}
