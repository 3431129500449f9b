/*
 * Checks the rotation maths by round trips: Euler angles through a quaternion and back, and a
 * direction through a look rotation that must turn forward onto it.
 */
namespace Dolcetta.Engine.Tests.Maths;

public sealed class RotationTests
{
    /// <summary>
    /// Angles are compared as plain numbers, so 330 must come back as 330, not -30. At x = 90, y
    /// and z turn about the same line, so that case keeps z at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 200, 310)]
    [InlineData(330, 45, 10)]
    [InlineData(90, 40, 0)]
    public void AnglesSurviveTheRoundTrip(float x, float y, float z) =>
        Assert.True(Vector3.Distance(new(x, y, z), Quaternion.Euler(x, y, z).EulerAngles) < 0.05f);

    [Theory]
    [InlineData(1, 2, 3)]
    [InlineData(0, 1, 0)]
    [InlineData(0, 0, -1)]
    public void LookingAlongADirectionPointsForwardThere(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z).Normalized;
        Assert.True(Vector3.Distance(direction, Quaternion.LookRotation(direction) * Vector3.Forward) < 1e-5f);
    }

    /// <summary>
    /// A zero direction, axis or quaternion has no length to divide by; the result must be
    /// identity, not NaN.
    /// </summary>
    [Fact]
    public void NothingGivesIdentity() =>
        Assert.All(
            [Quaternion.LookRotation(default), Quaternion.AngleAxis(30, default), default(Quaternion).Normalized],
            rotation => Assert.Equal(Quaternion.Identity, rotation)
        );
}
