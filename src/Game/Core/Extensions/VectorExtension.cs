namespace Dolcetta.Core.Extensions;

/// <summary>Changed copies of vectors, and sums across two and three dimensions.</summary>
public static class VectorExtension
{
    public static Vector2 ToVector2(this Vector3 vec3) => vec3.XY;

    public static Vector3 ToVector3(this Vector2 vec2) => new(vec2, 0);

    public static Vector3 Add(this Vector3 thisVector, Vector2 vec2) => thisVector + vec2.ToVector3();

    public static Vector2 Add(this Vector2 thisVector, Vector3 vec3) => thisVector + vec3.XY;

    public static Vector3 Sub(this Vector3 thisVector, Vector2 vec2) => thisVector - vec2.ToVector3();

    public static Vector2 Sub(this Vector2 thisVector, Vector3 vec3) => thisVector - vec3.XY;

    public static Vector3 Translate(this Vector3 vector, float deltaX, float deltaY, float deltaZ) =>
        vector + new Vector3(deltaX, deltaY, deltaZ);

    public static Vector3 Translate(this Vector3 vector, Vector3 offset) => vector + offset;

    public static Vector3 Translate(this Vector3 vector, Vector2 offset) => vector.Add(offset);

    public static Vector2 Translate(this Vector2 vector, float deltaX, float deltaY) =>
        vector + new Vector2(deltaX, deltaY);

    public static Vector2 Translate(this Vector2 vector, Vector2 offset) => vector + offset;

    public static Vector3 Translate(this Vector2 vector, float deltaX, float deltaY, float deltaZ) =>
        vector.ToVector3().Translate(deltaX, deltaY, deltaZ);

    public static Vector3 SetX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 SetY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 SetZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector3 FlipX(this Vector3 v) => v with { X = -v.X };

    public static Vector3 FlipY(this Vector3 v) => v with { Y = -v.Y };

    public static Vector3 FlipZ(this Vector3 v) => v with { Z = -v.Z };

    /// <summary>True when every component differs by less than the tolerance.</summary>
    public static bool CompareTo(this Vector3 a, Vector3 b, float epsilon) =>
        Vector3.LessThanAll(Vector3.Abs(a - b), new Vector3(epsilon));

    public static Vector3 Clamp(this Vector3 v, float a, float b) =>
        new(Mathf.Clamp(v.X, a, b), Mathf.Clamp(v.Y, a, b), Mathf.Clamp(v.Z, a, b));

    public static Vector2 SetX(this Vector2 v, float x) => v with { X = x };

    public static Vector2 SetY(this Vector2 v, float y) => v with { Y = y };

    public static Vector2 FlipX(this Vector2 v) => v with { X = -v.X };

    public static Vector2 FlipY(this Vector2 v) => v with { Y = -v.Y };

    /// <summary>True when every component differs by less than the tolerance.</summary>
    public static bool CompareTo(this Vector2 a, Vector2 b, float epsilon) =>
        Vector2.LessThanAll(Vector2.Abs(a - b), new Vector2(epsilon));

    public static Vector2 Clamp(this Vector2 v, float a, float b) =>
        new(Mathf.Clamp(v.X, a, b), Mathf.Clamp(v.Y, a, b));
}
