namespace Dolcetta.Screens.Interior;

/// <summary>The reveal of a new furnishing: a ribbon over turning rays, the furnishing large in the middle, a hint below.</summary>
public static class InteriorUpgradeTemplates
{
    public const string Address = "UI/Boxes/InteriorUpgradeBox";

    private const float ObjectY = 120;

    /// <summary>Design units across the unit cube that the furnishing is fitted into.</summary>
    private const float ObjectSize = 560;

    /// <summary>Tipped toward the player, so that the top of the furnishing shows as in the room.</summary>
    private const float Tilt = -18;

    [Template(Address)]
    public static SceneObject Create()
    {
        var rays = Kit.Shine(out var turning).Named("Rays").At(0, ObjectY);
        var model = new SceneObject("Object").As(out var objectRoot);
        var stage = new SceneObject("Stage").Containing(model).At(0, ObjectY, 0).Turned(Tilt, 0, 0).Scaled(ObjectSize);
        var ribbon = Kit.Ribbon("label_new_furnishing").At(0, 620);
        var hint = Kit.Label(out var tap, "label_tap_to_continue", 56).Named("TapToContinue").Size(760, 90).At(0, -560);
        var puff = Kit.Puff(out var effect).At(0, ObjectY);
        var popup = Ui.Canvas(
            "Popup",
            Kit.PopupDepth,
            Kit.Dim().Its(out Image dim),
            rays,
            stage,
            ribbon,
            hint,
            puff,
            Ui.HitArea("Fullscreen").Clickable(out var fullscreen)
        );
        return popup
            .Named(nameof(InteriorUpgradeBox))
            .With(
                new InteriorUpgradeBox
                {
                    OwnCamera = popup.RequireComponent<Camera>(),
                    IsPopup = true,
                    background = dim,
                    objectRoot = objectRoot.Transform,
                    raysRoot = rays.Transform,
                    raysAnimation = turning,
                    fullscreenButton = fullscreen,
                    puffEffect = effect,
                    tapToContinue = tap,
                }
            );
    }
}
