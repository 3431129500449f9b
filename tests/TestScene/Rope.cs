/*
 * Draws a tube along the quadratic curve from start to end, drawn towards bend. OnCreated gives
 * the renderer the skin's mesh once, and OnUpdate has the same mesh covered anew, with PointAt
 * reading the time to turn the rope.
 */
namespace Dolcetta.TestScene;

/// <summary>A ridged, turning rope of topping along a curve, whose mesh is rewritten in every step.</summary>
internal sealed class Rope(Vector3 start, Vector3 bend, Vector3 end) : Component
{
    private const float Radius = 0.3f;
    private const int Ridges = 8;
    private const float RidgeDepth = 0.3f;
    private const float Twists = 0.42f;
    private const float TurnsPerSecond = 0.15f;
    private const float CapLength = 0.14f;

    /// <summary>
    /// Six points for each of the 8 ridges, 48 around, so that every ridge gets the same shape.
    /// </summary>
    private readonly Skin _skin = new(along: 44, around: Ridges * 6);
    /// <summary>
    /// Kept because turning PointAt into a delegate in each update would allocate a new one.
    /// </summary>
    private Func<float, float, Vector3>? _surface;

    public static SceneObject Create(Vector3 start, Vector3 bend, Vector3 end) =>
        new SceneObject(nameof(Rope)).With(new Rope(start, bend, end));

    protected override void OnCreated()
    {
        var topping = new Material { Color = Color.Hex(0xFF9CC2), Gloss = 0.6f };
        SceneObject.AddComponent(new MeshRenderer(_skin.Cover(_surface = PointAt), topping));
    }

    protected override void OnUpdate() => _skin.Cover(_surface!);

    private Vector3 PointAt(float along, float around)
    {
        // Rings crowd towards the ends, where the caps curve most.
        along = Mathf.SmoothStep(0, 1, along);
        // The curve's point lies between these two, and late - early gives its direction there,
        // the axis to turn about.
        var (early, late) = (Vector3.Lerp(start, bend, along), Vector3.Lerp(bend, end, along));
        // Zero along the body and 1 at the very ends, where the radius shrinks to 0 and closes the
        // tube. At along = 0.07 it is 0.5, which leaves about 0.87 of the radius.
        var intoCap = 1 - Mathf.Clamp01(MathF.Min(along, 1 - along) / CapLength);
        var ridge = 1 - RidgeDepth * MathF.Abs(MathF.Sin(around * MathF.PI * Ridges));
        var radius = Radius * ridge * MathF.Sqrt(1 - intoCap * intoCap);
        var degrees = (around + along * Twists + Time.SinceStart * TurnsPerSecond) * 360;
        return Vector3.Lerp(early, late, along)
            + Quaternion.AngleAxis(degrees, late - early) * Vector3.Forward * radius;
    }
}
