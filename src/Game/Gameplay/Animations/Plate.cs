namespace Dolcetta.Gameplay.Animations;

/// <summary>Drifts its object forward one unit a second.</summary>
public sealed class Plate : Component
{
    protected override void OnUpdate() => Transform.Position += Vector3.UnitZ * Time.Delta;
}
