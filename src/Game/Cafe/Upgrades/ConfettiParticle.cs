namespace Dolcetta.Cafe.Upgrades;

/// <summary>One piece of an upgrade's confetti: a colour of its own from the gradient, and a random tumble.</summary>
public sealed class ConfettiParticle : Component
{
    [Authored]
    public Gradient colors = Gradient.Through(Color.White);

    /// <summary>Degrees per second about each axis, at most.</summary>
    [Authored]
    public float maxRotationSpeed = 20;

    /// <summary>The piece's renderers, which take its colour as their tint and leave the shared material alone.</summary>
    [Authored]
    public List<MeshRenderer> meshRenderers = [];

    private Vector3 _angularVelocity;

    protected override void OnEnabled()
    {
        var color = colors.Evaluate(Rng.Value);
        foreach (var renderer in meshRenderers)
            renderer.Tint = color;
        Transform.Rotation = Quaternion.LookRotation(Rng.OnUnitSphere);
        _angularVelocity = Rng.InsideUnitSphere * maxRotationSpeed;
    }

    protected override void OnUpdate() => Transform.Rotate(_angularVelocity * Time.Delta);
}
