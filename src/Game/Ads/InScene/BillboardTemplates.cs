namespace Dolcetta.Ads.InScene;

/// <summary>The billboards that stand in the scene.</summary>
public static class BillboardTemplates
{
    public const string PlacementAddress = "Ads/ConveyorBillboard";

    // The model's face: its size, the height of its centre and how far it stands before the model's origin.
    private const float FaceWidth = 1.6f;
    private const float FaceHeight = 0.9f;
    private const float FaceMiddle = 0.8f;
    private const float FaceFront = -0.065f;

    // Beside the belt on the far side, clear of the oven's walls, and turned towards the level's camera.
    private const float BesideBelt = 1.7f;
    private const float TowardsCamera = 30;

    /// <summary>A billboard that rides a tape segment, with its poster on its face.</summary>
    public static SceneObject ConveyorBillboard(Model model, GoogleImmersiveAdPlacement placement)
    {
        var face = Ui.WorldCanvas("Face", FaceHeight / UI.SystemSheets.BillboardPosterTemplate.Height)
            .At(0, FaceMiddle, FaceFront);
        var banner = new GoogleImmersiveAdsBanner { placement = placement, size = FaceWidth };
        return new SceneObject("Billboard")
            .At(0, 0, BesideBelt)
            .Turned(0, TowardsCamera, 0)
            .Containing(model.Build(), face)
            .With(banner, new BillboardPoster { Face = face.Transform, Banner = banner });
    }
}
