/*
 * Checks that a transform's world matrix keeps up with changes to its position, rotation, scale,
 * parent and ancestors. One list of named changes runs over the same objects, so each change
 * starts from the state the earlier ones left behind. After each, the matrix that the transform
 * returns is compared bit for bit with one rebuilt by walking up its parents.
 */
using System.Runtime.InteropServices;

namespace Dolcetta.Engine.Tests.Scenes;

public sealed class TransformTests
{
    [Fact]
    public void TheWorldMatrixIsTheOneMadeFromScratchAfterEveryKindOfChange()
    {
        var (tray, stand) = (new SceneObject("Tray").Transform, new SceneObject("Stand").At(0, 1, 0).Transform);
        var cake = new SceneObject("Cake").At(1, 2, 3).Transform;
        cake.SetParent(tray, false);
        var turned = Quaternion.Euler(10, 20, 30);
        var changes = new (string Change, Action Make)[]
        {
            ("it slides", () => cake.LocalPosition = new Vector3(-4, 0.25f, 7)),
            ("it turns", () => cake.LocalRotation = turned),
            ("it slides while turned", () => cake.LocalPosition = new Vector3(2, 2, 2)),
            ("it grows", () => cake.LocalScale = new Vector3(2, 0.5f, 3)),
            ("it turns back", () => cake.LocalRotation = Quaternion.Identity),
            ("it turns to where it was", () => cake.LocalRotation = turned),
            ("it is flattened", () => cake.LocalScale = new Vector3(1, 0, 1)),
            ("its parent moves", () => tray.LocalPosition = new Vector3(0.5f, 0.5f, 0)),
            ("its parent turns and grows", () => (tray.LocalEulerAngles, tray.LocalScale) = (new(0, -10, 0), new(2))),
            ("it moves under another parent", () => cake.SetParent(stand, false)),
            ("it is set in the world", () => (cake.Position, cake.Rotation) = (new(3, 1, 4), turned)),
        };

        foreach (var (change, make) in changes)
        {
            // Reading the matrix before the change leaves behind any stored result, so a change
            // that failed to renew it would fail the comparison below.
            _ = cake.LocalToWorld;
            make();
            Assert.True(
                SameBits(FromScratch(cake), cake.LocalToWorld),
                $"The world matrix is not the one made anew after {change}."
            );
        }
    }

    private static Matrix4x4 FromScratch(Transform transform)
    {
        var local =
            Matrix4x4.CreateScale(transform.LocalScale) * Matrix4x4.CreateFromQuaternion(transform.LocalRotation);
        // Setting the translation last keeps it unscaled and unturned, as multiplying by a
        // translation matrix on the right would.
        local.Translation = transform.LocalPosition;
        return transform.Parent == null ? local : local * FromScratch(transform.Parent);
    }

    /// <summary>
    /// Comparing bytes is stricter than the == of floats, which takes 0 and -0 as equal.
    /// </summary>
    private static bool SameBits(Matrix4x4 expected, Matrix4x4 actual) =>
        MemoryMarshal
            .AsBytes(new ReadOnlySpan<Matrix4x4>(in expected))
            .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in actual)));
}
