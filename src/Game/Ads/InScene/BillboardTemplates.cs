namespace Dolcetta.Ads.InScene;

/// <summary>The billboards that stand in the scene.</summary>
public static class BillboardTemplates
{
    public const string PlacementAddress = "Ads/ConveyorBillboard";

    /// <summary>The remote switch of the level's own billboard; without a value it is on.</summary>
    public const string LevelBillboardSwitch = "levelBillboardEnabled";

    // The model's face: its size, the height of its centre and how far it stands before the model's origin.
    private const float FaceWidth = 1.6f;
    private const float FaceHeight = 0.9f;
    private const float FaceMiddle = 0.8f;
    private const float FaceFront = -0.065f;

    // Beside the belt on the far side, clear of the oven's walls, and turned towards the level's camera.
    private const float BesideBelt = 1.7f;
    private const float TowardsCamera = 30;

    // The level's own billboard stands still behind the belt, between the nozzle and the oven.
    private static readonly Vector3 LevelBillboardPlace = new(2, 0, 1.9f);

    /// <summary>A billboard that rides a tape segment, with its poster on its face.</summary>
    public static SceneObject ConveyorBillboard(Model model, GoogleImmersiveAdPlacement placement)
    {
        // Seen from afar it grows until it covers its least share of the screen.
        var banner = new GoogleImmersiveAdsBanner
        {
            placement = placement,
            size = FaceWidth,
            shouldScaleToMatchScreenArea = true,
        };
        return Billboard("Billboard", model, placement, isTemplateBillboard: false).At(0, 0, BesideBelt).With(banner);
    }

    /// <summary>
    /// The level's own billboard, of the other family: shown in place of the riding ones when those are switched off,
    /// and only while its switch, the player's purchases and level allow it.
    /// </summary>
    public static SceneObject LevelBillboard(Model model, GoogleImmersiveAdPlacement placement)
    {
        var board = Billboard("Board", model, placement, isTemplateBillboard: true).Inactive();
        var holder = new SceneObject("Gadsme")
            .At(LevelBillboardPlace)
            .Inactive()
            .Containing(board)
            .With(new GadsmeEnabler { gadsmeBanner = board, remoteConfigId = LevelBillboardSwitch });
        return new SceneObject("LevelBillboards")
            .Containing(holder)
            .With(new ImmersiveBannerToggle { gadsmeBanner = holder });
    }

    /// <summary>
    /// A billboard that a room carries, of the templates' family: the model's face, of the given height and centred at
    /// the given point, shows the poster.
    /// </summary>
    public static SceneObject RoomBillboard(
        string name,
        Model model,
        GoogleImmersiveAdPlacement placement,
        float faceHeight,
        Vector3 faceCentre
    )
    {
        var face = Ui.WorldCanvas("Face", faceHeight / UI.SystemSheets.BillboardPosterTemplate.Height).At(faceCentre);
        return Poster(new SceneObject(name), model, placement, face, isTemplateBillboard: true);
    }

    private static SceneObject Billboard(
        string name,
        Model model,
        GoogleImmersiveAdPlacement placement,
        bool isTemplateBillboard
    )
    {
        var face = Ui.WorldCanvas("Face", FaceHeight / UI.SystemSheets.BillboardPosterTemplate.Height)
            .At(0, FaceMiddle, FaceFront);
        return Poster(new SceneObject(name).Turned(0, TowardsCamera, 0), model, placement, face, isTemplateBillboard);
    }

    /// <summary>The model with its poster's face, and the poster that shows the placement's ad on it.</summary>
    private static SceneObject Poster(
        SceneObject root,
        Model model,
        GoogleImmersiveAdPlacement placement,
        SceneObject face,
        bool isTemplateBillboard
    ) =>
        root.Containing(model.Build(), face)
            .With(
                new BillboardPoster
                {
                    Face = face.Transform,
                    Placement = placement,
                    IsTemplateBillboard = isTemplateBillboard,
                }
            );
}
