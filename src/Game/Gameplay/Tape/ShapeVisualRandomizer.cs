namespace Dolcetta.Gameplay.Tape;

/// <summary>Turns a shape's visual to a random orientation when it is made, so that no two look placed alike.</summary>
public sealed class ShapeVisualRandomizer : Component
{
    private const float FullTurn = 360;

    protected override void OnCreated() => ApplyRotation();

    public void ApplyRotation()
    {
        var x = Rng.Range(0, FullTurn);
        var y = Rng.Range(0, FullTurn);
        var z = Rng.Range(0, FullTurn);
        Transform.LocalRotation = Quaternion.Euler(x, y, z);
    }
}
