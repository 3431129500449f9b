/*
 * Turns the live particles of the ParticleSystem on the same object into draw calls each time Draw
 * runs. Draw works out size and colour from the particle's age, then adds a mesh, or hands over to
 * DrawSprite for a quad that faces the camera or is stretched along its flight by Streak. Particle
 * positions are in the system's simulation space, and ToWorld takes both them and the bounds to
 * world space.
 */
namespace Dolcetta.Engine.Particles;

/// <summary>Draws the particles of its object's system, as small meshes or as sprites that face the camera.</summary>
public sealed class ParticleRenderer : Renderer
{
    /// <summary>Each particle shows one of these; a plain square without any.</summary>
    [Authored]
    public Sprite[] Sprites = [];

    /// <summary>
    /// Reaches sprites alone; the mesh path does not read it.
    /// </summary>
    [Authored]
    public BlendMode Blend;

    /// <summary>Above 0, sprites point their top along their flight and are this many times as long as wide.</summary>
    [Authored]
    public float LengthScale;

    /// <summary>With a <see cref="Material"/>, each particle is one of these instead of a sprite.</summary>
    [Authored]
    public Mesh[] Meshes = [];

    /// <summary>
    /// Meshes need this and at least one entry in Meshes; with either lacking, particles are drawn
    /// as sprites.
    /// </summary>
    [Authored]
    public Material? Material;

    public override Bounds Bounds
    {
        get
        {
            // Room for any turn of the quad: a square of size 1 reaches 0.71 from its centre to a
            // corner, and its box here reaches 1.
            var reach = 2 * MathF.Max(LengthScale, 1);
            // Starts as a point at the first particle, since a default box would stretch the union
            // to the origin.
            var bounds = new Bounds(Emitter.Particles is [var first, ..] ? first.Position : default, default);
            foreach (ref readonly var particle in Emitter.Particles)
                bounds = bounds.Including(new Bounds(particle.Position, new Vector3(particle.Size * reach)));
            return bounds.Transformed(ToWorld);
        }
    }

    private ParticleSystem Emitter => field ??= RequireComponent<ParticleSystem>();

    /// <summary>
    /// Particles simulated in world space already have world positions, so the object's transform
    /// must not be applied again.
    /// </summary>
    private Matrix4x4 ToWorld => Emitter.SimulatesInWorld ? Matrix4x4.Identity : Transform.LocalToWorld;

    protected internal override void Draw(DrawList list)
    {
        var toWorld = ToWorld;
        var facing = list.Camera.Transform.Rotation;
        foreach (ref readonly var particle in Emitter.Particles)
        {
            // Runs from 0 at birth to 1 at the end of life; a Life of 0 gives 0 rather than a
            // division by zero.
            var age = Mathf.InverseLerp(0, particle.Life, particle.Age);
            var size = particle.Size * (Emitter.SizeOverLife?.Evaluate(age) ?? 1);
            var color = particle.Color * (Emitter.ColorOverLife?.Evaluate(age) ?? Color.White);
            if (size <= 0)
                continue;

            // A mesh gets its world scale from toWorld in its matrix. A sprite's matrix holds just
            // rotation and position, so its width is scaled beforehand.
            if (Material != null && Meshes.Length > 0)
                list.AddMesh(
                    new MeshDraw(Pick(Meshes, particle), 0, Material, Placed(particle, size) * toWorld) { Tint = color }
                );
            else
                DrawSprite(list, particle, size * ParticleSystem.ScaleOf(toWorld), color, toWorld, facing);
        }
    }

    /// <summary>
    /// Variant must stay below 1 and the array must not be empty: 0.5 of 3 choices gives index 1,
    /// but 1 would give 3, past the end.
    /// </summary>
    private static T Pick<T>(T[] choices, in Particle particle) => choices[(int)(particle.Variant * choices.Length)];

    /// <summary>
    /// Row vectors apply the leftmost matrix first, so the mesh is sized and spun about its own
    /// centre before it moves. SpinAxis has to be of unit length.
    /// </summary>
    private static Matrix4x4 Placed(in Particle particle, float size) =>
        Matrix4x4.CreateScale(size)
        * Matrix4x4.CreateFromAxisAngle(particle.SpinAxis, particle.Angle * Mathf.DegreesToRadians)
        * Matrix4x4.CreateTranslation(particle.Position);

    private void DrawSprite(
        DrawList list,
        in Particle particle,
        float width,
        Color color,
        in Matrix4x4 toWorld,
        Quaternion facing
    )
    {
        var sprite = Sprites.Length == 0 ? null : Pick(Sprites, particle);
        // Height follows the sprite's proportions: one of 64 by 32 drawn 1 wide is 0.5 high.
        var size = new Vector2(width, sprite == null ? width : width * sprite.Size.Y / sprite.Size.X);
        var position = Vector3.Transform(particle.Position, toWorld);
        var placement =
            Matrix4x4.CreateRotationZ(particle.Angle * Mathf.DegreesToRadians) * Matrix4x4.CreateFromQuaternion(facing);
        // Stretching replaces both the height and the placement, so the particle's Angle has no
        // effect here.
        if (LengthScale > 0)
        {
            size.Y = width * LengthScale;
            // Orthographic sight lines are parallel, so one direction serves all particles; in
            // perspective it depends on where the particle is.
            var sight = list.Camera.IsOrthographic
                ? facing * Vector3.Forward
                : position - list.Camera.Transform.Position;
            placement = Streak(Vector3.TransformNormal(particle.Velocity, toWorld), sight);
        }

        // Set last because Streak builds a new matrix; the rectangle is centred on zero, so this
        // puts its middle on the particle.
        placement.Translation = position;
        list.AddRect(
            new QuadStyle(sprite?.Texture, Blend),
            new Rect(-size / 2, size),
            sprite?.Uvs ?? default,
            color,
            placement
        );
    }

    /// <summary>Lays y along the flight and turns the quad about that towards the viewer.</summary>
    private static Matrix4x4 Streak(Vector3 velocity, Vector3 sight)
    {
        var y = velocity.Normalized;
        // Being square to both flight and sight, x shows the quad as broadly as the flight allows.
        // With no velocity, or flight exactly along the sight, it is zero and the quad has no
        // area.
        var x = Vector3.Cross(y, sight).Normalized;
        return new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, 0, 0, 1, 0, 0, 0, 0, 1);
    }
}
