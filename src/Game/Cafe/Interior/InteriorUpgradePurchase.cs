using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Cafe.Interior;

/// <summary>
/// The interior room screen's upgrade button: it buys one interior level, hands over what that level brings in the
/// item-received box, lets the room grow once the player takes it, and keeps the button's price and state in step with
/// the coins.
/// </summary>
public sealed class InteriorUpgradePurchase(MetagameRoomUI screen, MetagameRoomUIServices services)
{
    public const string UpgradeEvent = "sweetshop_upgrade";

    private const string GrowSound = "BarUpgrade";

    private int _buckCountCached = -1;
    private int _nextInteriorUpgradePriceCached = -1;

    private Inventory Inventory => services.Inventory;

    /// <summary>Buys one interior level, reveals what it brings, then lets the room grow.</summary>
    public void UpgradeButton_OnClick()
    {
        EventSystem.Current.Enabled = false;
        screen.upgradeButton.Interactable = false;
        // The button comes back through the next frame's check even when neither coins nor price change, as at price 0.
        (_buckCountCached, _nextInteriorUpgradePriceCached) = (-1, -1);
        var price = Inventory.GetNextInteriorUpgradePrice();
        var eligible = services
            .ContentManager.GetItems(ContentAsset.AssetType.InteriorObject)
            .Where(element => element.Info.order <= Inventory.InteriorLevel + 1)
            .OrderBy(element => element.Info.order)
            .ToList();
        var interiorItem = eligible.Count > 0 ? eligible[^1] : null;
        var spent = Inventory.TrySpendBucks(price, category: UpgradeEvent, itemId: interiorItem?.Info.name ?? "");
        EventSystem.Current.Enabled = true;
        if (!spent)
            return;

        Inventory.UpgradeInterior(1);
        var upgradeNumber = interiorItem == null ? -1 : eligible.Count - 2;
        // With nothing in the catalogue to hand over, the room only grows.
        if (interiorItem != null)
            services.UIOverlay.Set(screen, overlay => ShowContentReceive(interiorItem.Info, overlay).Forget());
        else
            MakeBarUpgrade(1);
        services.AnalyticsSender.SendEvent(
            UpgradeEvent,
            new Dictionary<string, object>
            {
                ["upgrade_number"] = upgradeNumber,
                ["item_id"] = (interiorItem?.Info.name ?? "").Replace(' ', '_'),
                ["reason"] = "soft",
                ["value"] = price,
            },
            sendBuffer: false
        );
    }

    /// <summary>The box with what the new level brings covers the screen; the room grows once the player takes it.</summary>
    public async Task ShowContentReceive(ContentItemInfo interiorItem, UIOverlay.OverlayInstance overlay)
    {
        try
        {
            await services.UIMessages.ShowContentReceiveAsync(interiorItem, () => MakeBarUpgrade(1));
        }
        finally
        {
            overlay.Close();
        }
    }

    /// <summary>The room always rises to the current interior level, whatever the count.</summary>
    public void MakeBarUpgrade(int gradesCount)
    {
        if (screen.IsDestroyed || services.MetagameRoom.Controller is not { } controller)
            return;
        services.Audio.PlaySound(GrowSound);
        controller.UpInteriorToCurrentGrade(UpdateUpgradeButton);
        UpdateUpgradePrice();
    }

    /// <summary>Waits until the room knows its highest level, so that the button is not hidden before.</summary>
    public void UpdateUpgradeButton()
    {
        if (
            screen.IsDestroyed
            || services.MetagameRoom.Controller is not { } controller
            || !controller.GetRoomConstructor().IsBuilt
        )
            return;
        var (price, coins) = (Inventory.GetNextInteriorUpgradePrice(), Inventory.Bucks);
        if (Inventory.InteriorLevel >= controller.GetMaxBarUpgradeLevel())
        {
            if (screen.upgradeButton.SceneObject.ActiveSelf)
                screen.upgradeButton.SceneObject.SetActive(false);
            screen.startButton.JumpsEnable = true;
            return;
        }
        if (coins == _buckCountCached && price == _nextInteriorUpgradePriceCached)
            return;
        var affordable = coins >= price;
        screen.upgradeButtonAnimationBool?.Set(affordable);
        (_buckCountCached, _nextInteriorUpgradePriceCached) = (coins, price);
        screen.upgradeButton.Interactable = affordable;
        screen.startButton.JumpsEnable = !affordable;
    }

    public void UpdateUpgradePrice()
    {
        screen.upgradePrice.SetNumber(Inventory.GetNextInteriorUpgradePrice());
        screen.noAdsButton.UpdateState();
    }
}
