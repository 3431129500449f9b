namespace Dolcetta.Art.Models.Kit.Meshing;

/// <summary>Splits faces. Where an edge is cut depends on that edge alone, so neighbours agree and no cracks open.</summary>
internal static class Cutting
{
    private const double OnBorder = 1e-4;
    private const int SearchSteps = 14;

    /// <summary>Cuts along the function's zero and says of each piece whether it lies on the negative side.</summary>
    public static List<(Face Face, bool Inside)> Split(IEnumerable<Face> faces, Func<Vector3, double> region)
    {
        var pieces = new List<(Face, bool)>();
        int Side(Corner corner) => region(corner.Position) is var value && Abs(value) > OnBorder ? Sign(value) : 0;
        foreach (var whole in faces)
        {
            var (face, a, b, c) = (whole, Side(whole.A), Side(whole.B), Side(whole.C));
            if (a * b >= 0 && b * c >= 0 && c * a >= 0)
            {
                pieces.Add((face, a + b + c == 0 ? region(face.Center) < 0 : a + b + c < 0));
                continue;
            }

            // Bring first the corner that is alone on its side, or on the border.
            while (a != 0 && b != c)
                (face, a, b, c) = (face.Rolled, b, c, a);
            if (a == 0)
            {
                var middle = Crossing(face.B, face.C, region);
                pieces.Add((face with { C = middle }, b < 0));
                pieces.Add((face with { B = middle }, c < 0));
                continue;
            }
            var (ab, ac) = (Crossing(face.A, face.B, region), Crossing(face.A, face.C, region));
            pieces.Add((face with { B = ab, C = ac }, a < 0));
            pieces.Add((face with { A = ab }, b < 0));
            pieces.Add((face with { A = ac, B = ab }, b < 0));
        }
        return pieces;
    }

    /// <summary>Halves edges, longest first, for as long as the test picks any.</summary>
    public static List<Face> Refine(IEnumerable<Face> faces, Func<Vector3, Vector3, bool> shouldHalve)
    {
        var (done, waiting) = (new List<Face>(), new Stack<Face>(faces));
        float Need(Face f) =>
            shouldHalve(f.A.Position, f.B.Position) ? Vector3.Distance(f.A.Position, f.B.Position) : 0;
        while (waiting.TryPop(out var whole))
        {
            var face = new[] { whole, whole.Rolled, whole.Rolled.Rolled }.MaxBy(Need);
            if (Need(face) == 0)
            {
                done.Add(face);
                continue;
            }
            var middle = Corner.Between(face.A, face.B, 0.5f);
            waiting.Push(face with { A = middle });
            waiting.Push(face with { B = middle });
        }
        return done;
    }

    private static Corner Crossing(Corner a, Corner b, Func<Vector3, double> region)
    {
        if (region(a.Position) > 0)
            (a, b) = (b, a);
        var (low, high) = (0f, 1f);
        for (var step = 0; step < SearchSteps; step++)
        {
            var middle = (low + high) / 2;
            (low, high) = region(Vector3.Lerp(a.Position, b.Position, middle)) < 0 ? (middle, high) : (low, middle);
        }
        return Corner.Between(a, b, (low + high) / 2);
    }
}
