/*
 * Builds two item announcements and wires the parts that change, picture and name, into the box
 * that runs each. ContentReceiveBox is a popup with a button to take the prize, while NewFoodBox
 * is a full screen with no button of its own. In both, the picture and the name are left without
 * content here, for the box to fill once it knows the item.
 */
namespace Dolcetta.Screens.Result;

/// <summary>The looks of the two boxes that announce an item: a prize won, and the food of the coming level.</summary>
public static class ContentBoxTemplates
{
    [Template("UI/Boxes/ContentReceiveBox")]
    public static SceneObject ContentReceiveBox()
    {
        var popup = Kit.Takeover(
            Kit.ConfettiRain(),
            Kit.Ribbon("label_new_item").At(0, 560),
            Kit.Shine().At(0, 120),
            Kit.Sparkles(360).At(0, 120),
            Kit.Icon(out var icon).Named("Prize").At(0, 120).Size(520).PoppingIn(0.15f),
            Kit.Title(out _, fontSize: 80)
                .Named("ItemName")
                .At(0, -250)
                .Size(860, 120)
                .With(new LocalizedText(), out var title),
            Kit.GoButton(out var get, "label_get").Named("Get").At(0, Kit.MainActionY)
        );
        // Inside this class the bare name means the method, so the Result qualifier points nameof
        // at the box type.
        return popup
            .Named(nameof(Result.ContentReceiveBox))
            .With(
                new ContentReceiveBox
                {
                    OwnCamera = popup.RequireComponent<Camera>(),
                    IsPopup = true,
                    _get = get,
                    _icon = icon,
                    _title = title,
                }
            );
    }

    [Template("UI/Boxes/NewFoodBox")]
    public static SceneObject NewFoodBox()
    {
        // Kept in a variable because the box needs the turning animation that comes out of it; the
        // popup above drops its shine's animation.
        var shine = Kit.Shine(out var turning).At(0, 60);
        var screen = Kit.Screen(
            Kit.Backdrop(Color.Hex(0xFF9CC2), Color.Hex(0x8A55A8)),
            Kit.Ribbon("label_new_food").At(0, 600),
            shine,
            Kit.Sparkles(420).At(0, 60),
            Kit.Icon(out var icon).Named("Food").At(0, 60).Size(620),
            Kit.Title(out _, fontSize: 90)
                .Named("FoodName")
                .At(0, -320)
                .Size(900, 120)
                .With(new LocalizedText(), out var name),
            Kit.Title("label_new_food_text", 72).At(0, -460).Size(900, 110)
        );
        // IsPopup is left at its default here, unlike in the popup above.
        return screen
            .Named(nameof(Result.NewFoodBox))
            .With(
                new NewFoodBox
                {
                    OwnCamera = screen.RequireComponent<Camera>(),
                    itemIcon = icon,
                    itemName = name,
                    shineAnimation = turning,
                }
            );
    }
}
