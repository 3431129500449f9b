/*
 * Renders a model in software and encodes it as a picture. Photograph flattens the node tree into
 * faces, lets Raster find the nearest face at each sample, has StudioLight colour the winners, and
 * averages the samples into pixels in Resolve. Opaque faces are drawn before transparent ones into
 * the same depth buffer, so glass hidden behind something solid is dropped. Colours stay linear
 * until Resolve.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Dolcetta.Art.Models.Kit.Output;

/// <summary>Photographs models without a display: framed to fill a square, on a transparent background.</summary>
public static class Studio
{
    public const int IconSize = 384;

    /// <summary>
    /// Samples along each side of a pixel, so 3 gives 9 for each pixel and an icon is drawn at 1152
    /// by 1152.
    /// </summary>
    private const int Supersampling = 3;
    /// <summary>
    /// The share of the picture left free at each edge: the longer side of the model fills 92%.
    /// </summary>
    private const float Margin = 0.04f;

    public static byte[] Icon(Model model, View view)
    {
        using var picture = Photograph(model, view, IconSize);
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public static SKImage Photograph(Model model, View view, int size)
    {
        var camera = view switch
        {
            View.Front => Quaternion.Euler(14, 14, 0),
            View.Leaning => Quaternion.Euler(12, 22, 20),
            _ => Quaternion.Euler(36, 40, 0),
        };
        // Made into an array because framing, shadows and layers each go through the faces again.
        var faces = FacesOf(model.Root, Matrix4x4.Identity).ToArray();
        var corners = faces.SelectMany(f => new[] { f.A.Position, f.B.Position, f.C.Position });
        var raster = new Raster(size * Supersampling, camera, corners, Margin);
        var light = new StudioLight(camera, faces);

        // Colours are kept multiplied by their opacity until the end. Glass is one layer over everything opaque.
        var samples = new Vector4[raster.Depths.Length];
        // False sorts before true, so the opaque layer comes first. Within the glass only the
        // nearest face survives the depth test.
        foreach (var layer in faces.GroupBy(f => f.Finish.Tint.A < 1).OrderBy(layer => layer.Key))
        {
            var visible = layer.ToArray();
            var winners = new (int Face, Vector3 Weights)[samples.Length];
            foreach (var (i, face) in visible.Index())
                raster.Draw(face, (pixel, weights) => winners[pixel] = (i, weights));
            for (var pixel = 0; pixel < samples.Length; pixel++)
            {
                // The weights of a drawn pixel sum to about 1, so zero marks one that this layer
                // never won.
                if (winners[pixel].Weights == Vector3.Zero)
                    continue;
                var color = light.Shade(visible[winners[pixel].Face], winners[pixel].Weights);
                // Lays the colour over what is there: opacity 0.5 over an empty sample stores half
                // the colour and 0.5, while over an opaque one the opacity stays 1.
                samples[pixel] = Vector4.Lerp(samples[pixel], color with { W = 1 }, color.W);
            }
        }
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes<Color32>(Resolve(samples, size)));
    }

    /// <summary>The model's triangles, each where its part stands.</summary>
    public static IEnumerable<Face> FacesOf(ModelNode node, Matrix4x4 parent)
    {
        // Vectors multiply from the left, so the order reads scale, turn, move, then the parent's
        // placement.
        var place =
            Matrix4x4.CreateScale(node.Scale)
            * Matrix4x4.CreateFromQuaternion(node.Rotation)
            * Matrix4x4.CreateTranslation(node.Position)
            * parent;
        Corner At(int i) =>
            new(
                Vector3.Transform(node.Mesh!.Vertices[i], place),
                Vector3.TransformNormal(node.Mesh.Normals[i], place),
                node.Mesh.Colors[i]
            );

        // The position of a material in the list is its submesh number. A node without materials
        // never touches its mesh, which may then be null.
        var own =
            from entry in node.Materials.Index()
            let finish = FinishOf(entry.Item)
            from t in node.Mesh!.GetTriangles(entry.Index).ToArray().Chunk(3)
            select new Face(At(t[0]), At(t[1]), At(t[2]), finish);
        return own.Concat(node.Children.SelectMany(child => FacesOf(child, place)));
    }

    private static Finish FinishOf(Material material) =>
        new(material.Name, material.Gloss, material.Metal)
        {
            Tint = material.Color,
            Glow = material.HasProperty(Material.EmissionProperty)
                ? material.GetColor(Material.EmissionProperty)
                : null,
        };

    private static Color32[] Resolve(Vector4[] samples, int size)
    {
        const int Count = Supersampling * Supersampling;
        var pixels = new Color32[size * size];
        for (var pixel = 0; pixel < pixels.Length; pixel++)
        {
            // The top left sample of the pixel: at size 384, pixel 385 is column 1, row 1, and
            // starts at 3 * 1152 + 3 = 3459.
            var first = (pixel / size * size * Supersampling + pixel % size) * Supersampling;
            var sum = Vector4.Zero;
            for (var i = 0; i < Count; i++)
                sum += samples[first + i / Supersampling * size * Supersampling + i % Supersampling];
            // Dividing by the summed opacity keeps empty samples from darkening the edges. With 3
            // of 9 samples covered by an opaque face, the colour is the mean of those three and
            // the opacity a third. Uncovered pixels stay at their default.
            if (sum.W > 0)
                pixels[pixel] = Color.FromLinear((sum / sum.W) with { W = sum.W / Count });
        }
        return pixels;
    }
}
