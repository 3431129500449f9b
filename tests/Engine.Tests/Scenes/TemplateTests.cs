/*
 * Checks how trees of objects are copied and moved to other parents. Copying carries over members
 * marked Authored and redirects references within the tree to the copied objects, while references
 * to anything outside stay shared. The nested components cover the cases: Holder has marked
 * members of several kinds, and Forgetful has an unmarked field that must make the copy fail.
 */
namespace Dolcetta.Engine.Tests.Scenes;

public sealed class TemplateTests
{
    [Fact]
    public void ACopyPointsIntoItsOwnTreeAndSharesWhatLiesOutside()
    {
        var (outside, material) = (new SceneObject("Outside"), new Material());
        var part = new SceneObject("Part").At(1, 2, 3);
        var original = new Holder
        {
            Parts = [part, outside],
            Slot = new Slot { Anchor = part.Transform },
            Pair = (part, 7),
            Material = material,
            Visits = 3,
        };
        new SceneObject("Root").With(original).Containing(part);

        var copy = original.Copy();

        var partCopy = Assert.Single(copy.Transform.Children);
        Assert.NotSame(part.Transform, partCopy);
        Assert.Equal(new Vector3(1, 2, 3), partCopy.Position);
        // The list mixes both cases: the part is swapped for its copy, while the outside object,
        // which is not below "Root", stays the same instance.
        Assert.Equal([partCopy.SceneObject, outside], copy.Parts);
        Assert.Same(partCopy, copy.Slot!.Anchor);
        Assert.Equal((partCopy.SceneObject, 7), copy.Pair);
        Assert.Same(material, copy.Material);
        // Visits is a property without the mark, so the copy starts from the default 0 and not
        // from 3.
        Assert.Equal(0, copy.Visits);
        // The slot must be duplicated too: redirecting the anchor in a shared slot would make the
        // original point into the copy.
        Assert.Same(part.Transform, original.Slot.Anchor);
    }

    [Fact]
    public void AFieldThatACopyWouldSilentlyLoseIsRefused()
    {
        // The field is unmarked but holds a value, so copying throws and names it instead of
        // dropping the 2.
        var template = new SceneObject("Root").With(new Forgetful { Speed = 2 });
        Assert.Contains(nameof(Forgetful.Speed), Assert.Throws<InvalidOperationException>(template.Copy).Message);
    }

    [Fact]
    public void ReparentingKeepsThePlaceInTheWorldEvenUnderAParentScaledToNothing()
    {
        var parent = new SceneObject("Parent").At(1, 0, 0).Turned(0, 90, 0).Scaled(2).Transform;
        var child = new SceneObject("Child").At(1, 0, -2).Transform;

        child.SetParent(parent);
        Assert.True(Vector3.Distance(Vector3.Forward, child.Forward) < 1e-5f);
        // The child lies 2 behind the parent in z. Turned by 90 degrees, the parent's right points
        // along negative z, and its scale of 2 halves the distance, which leaves (1, 0, 0).
        Assert.True(Vector3.Distance(Vector3.Right, child.LocalPosition) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.One, child.WorldScale) < 1e-5f);

        child.SetParent(new SceneObject("Hidden").Scaled(0).Transform);
        // Under a scale of 0 no local placement can restore the world one, so the demand is merely
        // that no division by zero leaves an infinity or NaN; either would show in the summed
        // lengths.
        Assert.True(float.IsFinite(child.LocalPosition.Length() + child.LocalScale.Length()));
    }

    private sealed class Holder : Component
    {
        [Authored]
        public List<SceneObject> Parts = [];

        [Authored]
        public Slot? Slot;

        [Authored]
        public (SceneObject?, int) Pair;

        [Authored]
        public Material? Material { get; init; }

        public int Visits { get; init; }
    }

    /// <summary>
    /// The mark on the class lets the copy go into the slot and redirect its anchor.
    /// </summary>
    [Authored]
    private sealed class Slot
    {
        public Transform? Anchor { get; init; }
    }

    private sealed class Forgetful : Component
    {
        public float Speed;
    }
}
