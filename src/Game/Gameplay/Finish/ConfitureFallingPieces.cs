/*
 * Create hangs a holder under the given parent and awaits Init, which loads the player's confiture
 * as a template, copies it for the small pieces, picks a big piece at random and starts them
 * through DelitiousSmallPiece.Init. The pieces then animate themselves; this component acts again
 * only when Reset asks for another drop of the small ones. Either kind may be absent.
 */
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;

namespace Dolcetta.Gameplay.Finish;

/// <summary>
/// The decoration dropped onto the finished topping: eight small pieces of the player's confiture, one after another,
/// then one big piece that crowns it.
/// </summary>
public sealed class ConfitureFallingPieces : Component
{
    public const int ItemsCount = 8;
    private const float DropHeight = 3;
    private const float PieceDelay = 0.125f;
    private const float UpperThird = 0.667f;
    private const float MainPieceAlong = 0.78f;

    /// <summary>Set to drop the small pieces again at the next frame.</summary>
    [Authored]
    public bool Reset;

    private MeshSurfacePoints? _meshSurfacePoints;

    public List<DelitiousSmallPiece>? Pieces { get; private set; }
    public DelitiousSmallPiece? MainPiece { get; private set; }

    /// <summary>Drops the pieces onto the topping; true when small pieces were made.</summary>
    public static async Task<bool> Create(
        bool needSmallParts,
        bool needMainPart,
        Transform parent,
        Layer layer,
        FinishingFlowConfig config,
        SceneObject? surfaceMesh,
        MeshSurfacePoints meshSurfacePoints,
        ContentManager contentManager,
        Inventory inventory
    )
    {
        var holder = SceneObject.Create(nameof(ConfitureFallingPieces), parent);
        holder.Layer = layer;
        var pieces = holder.AddComponent(new ConfitureFallingPieces());
        return await pieces.Init(needSmallParts, needMainPart, config, meshSurfacePoints, contentManager, inventory);
    }

    private async Task<bool> Init(
        bool needSmallParts,
        bool needMainPart,
        FinishingFlowConfig config,
        MeshSurfacePoints points,
        ContentManager contentManager,
        Inventory inventory
    )
    {
        _meshSurfacePoints = points;
        DelitiousSmallPiece? template = null;
        // The template stays null if small pieces are not wanted, no confiture is chosen or the
        // load gives no piece; Pieces then stays null too.
        if (needSmallParts && !string.IsNullOrWhiteSpace(inventory.CurrentConfiture))
            template = (
                await contentManager.LoadContentAsset(ContentAsset.AssetType.Confiture, inventory.CurrentConfiture)
            )?.GetComponentInChildren<DelitiousSmallPiece>(includeInactive: true);

        if (template != null)
        {
            Pieces = new List<DelitiousSmallPiece>(ItemsCount);
            for (var i = 0; i < ItemsCount; i++)
                Pieces.Add(template.Instantiate(Transform));
        }
        if (needMainPart && config.DelitiousMainPieces.Count > 0)
            MainPiece = config
                .DelitiousMainPieces[Rng.Range(0, config.DelitiousMainPieces.Count)]
                .Instantiate(Transform);

        PlaceSmallPieces();
        if (MainPiece != null)
        {
            // With X running from -1 to 1 the piece lands at -1 + 0.78 * 2 = 0.56; depth comes
            // from the configuration, not the mesh.
            var landing = new Vector3(
                points.MinX + MainPieceAlong * (points.MaxX - points.MinX),
                points.MinY + MainPieceAlong * (points.MaxY - points.MinY),
                config.MainPieceTargetPosition.Z
            );
            // The last small piece waits 0.875 seconds, so a wait of 1 starts the big one 0.125
            // after it; with no small pieces it drops at once.
            MainPiece.Init(landing + Vector3.Up * DropHeight, landing, Pieces != null ? -1 : 0, static _ => { });
            // Must follow Init, which picks a random target rotation and would overwrite this one.
            MainPiece.SetTargetRotation(config.MainPieceTargetRotation);
        }
        return Pieces != null;
    }

    protected override void OnUpdate()
    {
        if (!Reset)
            return;
        Reset = false;
        PlaceSmallPieces();
    }

    private void PlaceSmallPieces()
    {
        if (Pieces == null || _meshSurfacePoints == null)
            return;
        var places = _meshSurfacePoints.GetPoints(UpperThird, ItemsCount);
        // Piece 0 starts at once and piece 3 after 0.375 seconds. The empty callback is needed, as
        // a piece with a null callback counts as landed and does not move.
        for (var i = 0; i < Pieces.Count; i++)
            Pieces[i].Init(places[i] + Vector3.Up * DropHeight, places[i], -PieceDelay * i, static _ => { });
    }
}
