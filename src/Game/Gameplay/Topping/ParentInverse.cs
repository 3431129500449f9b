namespace Dolcetta.Gameplay.Topping;

/// <summary>
/// The way from the world into the rings' parent, read from the parent and its ancestors once for a pass over the
/// rings: <see cref="ToLocal"/> gives the very floats that the parent's <see cref="Transform.InverseTransformPoint"/>
/// gives, for as long as none of them moves.
/// </summary>
internal sealed class ParentInverse
{
    private (Quaternion Back, Vector3 At, Vector3 Scale)[] _levels = [];
    private int _count;

    /// <summary>The transform read last, or null before the first read.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>Reads the placement of <paramref name="parent"/> and of every transform above it as they are now.</summary>
    public void Read(Transform parent)
    {
        _count = 0;
        for (var level = parent; level != null; level = level.Parent)
        {
            if (_count == _levels.Length)
                Array.Resize(ref _levels, Math.Max(4, 2 * _count));
            _levels[_count++] = (Quaternion.Conjugate(level.LocalRotation), level.LocalPosition, level.LocalScale);
        }
        Parent = parent;
    }

    /// <summary>
    /// A world point in the parent's space: from the root down, each level undone with the very operations, in the
    /// same order, that <see cref="Transform.InverseTransformPoint"/> takes for it.
    /// </summary>
    public Vector3 ToLocal(Vector3 world)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            var (back, at, scale) = _levels[i];
            var turned = back * (world - at);
            world = Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, turned / scale);
        }
        return world;
    }
}
