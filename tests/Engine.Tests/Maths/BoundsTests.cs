namespace Dolcetta.Engine.Tests.Maths;

public sealed class BoundsTests
{
    /// <summary>
    /// The box around a cloud of points is found eight points at a time, so its extremes are put at every place in a
    /// run of eight and in the leftover points, on every axis.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(23)]
    [InlineData(61)]
    public void TheBoxTouchesTheOutermostPointOnEveryAxisWhereverItLies(int count)
    {
        var random = new Random(count);
        for (var extreme = 0; extreme < count; extreme++)
        {
            var points = new Vector3[count];
            for (var i = 0; i < count; i++)
                points[i] =
                    new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One;
            var axis = extreme % 3;
            points[extreme][axis] = extreme % 2 == 0 ? 5 : -5;

            var (min, max) = (points[0], points[0]);
            foreach (var point in points)
                (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
            Assert.Equal(Bounds.FromMinMax(min, max), Bounds.Around(points));
        }
    }
}
