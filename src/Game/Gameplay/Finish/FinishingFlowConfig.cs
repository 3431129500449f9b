namespace Dolcetta.Gameplay.Finish;

/// <summary>The finishing sequence's settings: its motion curves, the jam's materials and colours, the main pieces.</summary>
public sealed class FinishingFlowConfig : DataAsset
{
    public AnimationCurve SceneItemsMoveOutGraph = AnimationCurve.Constant(1);
    public AnimationCurve SceneItemsMoveInGraph = AnimationCurve.Constant(1);
    public AnimationCurve FinalItemRotationGraph = AnimationCurve.Constant(0);
    public Material? ConfitureFallingMaterial;
    public Material? ConfitureMaterial;

    /// <summary>The big pieces, one of which crowns a finished dessert.</summary>
    public List<DelitiousSmallPiece> DelitiousMainPieces = [];
    public Vector3 MainPieceTargetPosition;

    /// <summary>Degrees.</summary>
    public Vector3 MainPieceTargetRotation;
    public string FroskPowShader = "";
    public List<Color> ConfitureColors = [Color.White];
}
