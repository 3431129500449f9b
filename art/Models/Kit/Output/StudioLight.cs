/*
 * Shades points on faces for a light that is placed relative to the camera. The constructor fixes
 * the directions and draws the opaque faces into a depth map seen from the light; Shade then
 * blends a face's corners and asks Lit how much of the key light arrives. Nothing changes after
 * construction, so points can be shaded in any order.
 */
namespace Dolcetta.Art.Models.Kit.Output;

/// <summary>The game's light for icons: a warm wrapped key with soft shadows, a lilac ambient, a rim and gloss.</summary>
internal sealed class StudioLight
{
    private const int ShadowSize = 384;
    private const int ShadowTaps = 12;
    /// <summary>
    /// In pixels of the shadow map, not of the picture.
    /// </summary>
    private const float ShadowBlur = 5;
    /// <summary>
    /// Lets the key reach past the terminator: a surface edge-on to the light still gets 0.35 /
    /// 1.35, about 0.26.
    /// </summary>
    private const float Wrap = 0.35f;

    private static readonly Vector3 Key = new(0.6f, 0.57f, 0.46f);
    private static readonly Vector3 SkyLight = new(0.56f, 0.54f, 0.64f);
    private static readonly Vector3 GroundLight = new(0.62f, 0.52f, 0.6f);

    /// <summary>
    /// Steps of the golden ratio spread the taps round the disc, and the square root spaces them
    /// evenly by area, from about 1 to 4.9 pixels out.
    /// </summary>
    private static readonly Vector3[] Taps =
    [
        .. Enumerable.Range(0, ShadowTaps).Select(i => Orbit(i * 0.618034, ShadowBlur * Sqrt((i + 0.5) / ShadowTaps))),
    ];

    private readonly Vector3 _toEye;
    private readonly Vector3 _toLight;
    private readonly Vector3 _halfway;
    private readonly Raster _shadows;

    public StudioLight(Quaternion camera, IReadOnlyList<Face> faces)
    {
        _toEye = camera * Vector3.Back;
        _toLight = (camera * V(-0.42, 0.45, -0.75) + V(0, 0.12, 0)).Normalized;
        _halfway = (_toEye + _toLight).Normalized;
        _shadows = new Raster(ShadowSize, Quaternion.LookRotation(-_toLight), faces.Select(f => f.A.Position), 0.05f);
        // Only fully opaque faces cast shadows.
        foreach (var face in faces.Where(f => f.Finish.Tint.A == 1))
            _shadows.Draw(face);
    }

    /// <summary>The linear colour and the opacity of a point on a face.</summary>
    public Vector4 Shade(in Face face, Vector3 weights)
    {
        var (a, b, c, finish) = face;
        var position = a.Position * weights.X + b.Position * weights.Y + c.Position * weights.Z;
        // Blending unit normals shortens them, so the length is restored.
        var normal = (a.Normal * weights.X + b.Normal * weights.Y + c.Normal * weights.Z).Normalized;
        var paint = ((a.Color * weights.X + b.Color * weights.Y + c.Color * weights.Z) * finish.Tint).ToLinear();
        var albedo = paint.AsVector3();

        var lit = Lit(position, normal);
        var diffuse = Mathf.Clamp01((Vector3.Dot(normal, _toLight) + Wrap) / (1 + Wrap)) * lit;
        var light = Vector3.Lerp(GroundLight, SkyLight, normal.Y / 2 + 0.5f) + Key * diffuse;

        // Metal mirrors a bright sky over a dark horizon.
        var mirrored = Vector3.Reflect(-_toEye, normal).Y;
        // For full metal the factor runs from 0.82 to 1.42; for none it is 1.
        light *= Mathf.Lerp(1, 1.12f + 0.3f * MathF.Sin(mirrored * 4.5f), finish.Metalness);

        // More gloss makes the highlight tighter, with an exponent from 8 to 118, and the next
        // line also makes it stronger. Without gloss there is none.
        var highlight = MathF.Pow(Max(Vector3.Dot(normal, _halfway), 0), 8 + 110 * finish.Gloss * finish.Gloss);
        var shine = highlight * finish.Gloss * finish.Gloss * lit * 0.9f;
        var rim = MathF.Pow(1 - Mathf.Clamp01(Vector3.Dot(normal, _toEye)), 3);
        var color =
            albedo * light + Vector3.Lerp(Vector3.One, albedo, finish.Metalness / 2) * shine + SkyLight * rim * 0.2f;
        if (finish.Glow is { } glow)
            color += glow.ToLinear().AsVector3();
        // Highlights and rims add opacity, so clear glass still shows its shine and its edges.
        return Vector4.Min(new Vector4(color, paint.W + shine + rim / 2), Vector4.One);
    }

    private float Lit(Vector3 position, Vector3 normal)
    {
        // Lifts the point 6 shadow pixels off its surface, one more than the widest tap, which
        // keeps a face from shadowing itself.
        var at = _shadows.Project(position + normal * (ShadowBlur + 1) / _shadows.PixelsPerUnit);
        var lit = 0;
        foreach (var tap in Taps)
        {
            var (x, y) = (Clamp((int)(at.X + tap.X), 0, ShadowSize - 1), Clamp((int)(at.Y + tap.Z), 0, ShadowSize - 1));
            // Where nothing was drawn the depth is float.MaxValue, which counts as lit.
            lit += _shadows.Depths[y * ShadowSize + x] >= at.Z ? 1 : 0;
        }
        return (float)lit / ShadowTaps;
    }
}
