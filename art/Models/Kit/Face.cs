namespace Dolcetta.Art.Models.Kit;

/// <summary>A corner of a face.</summary>
public readonly record struct Corner(Vector3 Position, Vector3 Normal, Color Color)
{
    public static Corner Between(Corner a, Corner b, float t) =>
        new(
            Vector3.Lerp(a.Position, b.Position, t),
            Vector3.Lerp(a.Normal, b.Normal, t).Normalized,
            Color.Lerp(a.Color, b.Color, t)
        );
}

/// <summary>One triangle of a solid. Faces share nothing until the solid becomes a mesh, so each can be cut alone.</summary>
public readonly record struct Face(Corner A, Corner B, Corner C, Finish Finish)
{
    public Vector3 Center => (A.Position + B.Position + C.Position) / 3;

    /// <summary>Points outward, and is twice as long as the face is large.</summary>
    public Vector3 Cross => Vector3.Cross(B.Position - A.Position, C.Position - A.Position);

    public Face Flipped => new(A, C, B, Finish);

    /// <summary>The same face, starting from its next corner.</summary>
    public Face Rolled => new(B, C, A, Finish);

    public Face Map(Func<Corner, Corner> change) => new(change(A), change(B), change(C), Finish);

    public Face Painted(Color color) =>
        new(A with { Color = color }, B with { Color = color }, C with { Color = color }, Finish);

    /// <summary>How far along the ray it meets this face, from either side; infinity when it misses.</summary>
    public float Hit(Vector3 origin, Vector3 direction, out Vector2 weights)
    {
        const float Slack = 1e-5f;
        var (ab, ac, offset) = (B.Position - A.Position, C.Position - A.Position, origin - A.Position);
        var (p, q) = (Vector3.Cross(direction, ac), Vector3.Cross(offset, ab));
        var scale = 1 / Vector3.Dot(ab, p);
        weights = new Vector2(Vector3.Dot(offset, p), Vector3.Dot(direction, q)) * scale;
        var distance = Vector3.Dot(ac, q) * scale;
        var inside = weights.X >= -Slack && weights.Y >= -Slack && weights.X + weights.Y <= 1 + Slack;
        return inside && distance > 0 ? distance : float.PositiveInfinity;
    }
}
