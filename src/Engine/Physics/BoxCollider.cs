/*
 * Answers a box's bounds, closest-point and ray queries. The bounds are cached against the
 * transform's placement, the centre and the size. The other two queries undo the object's rotation
 * around the box's world centre, so that the box becomes a range of plus or minus its extents on
 * each axis.
 */
using System.Runtime.Intrinsics;

namespace Dolcetta.Engine.Physics;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    [Authored]
    public Vector3 Size = Vector3.One;

    // The tape and the topping ask for the box several times between two moves, so it is kept until the placement,
    // the centre or the size changes.
    private Bounds _bounds;
    private Vector3 _boundsCenter;
    private Vector3 _boundsSize;
    private int _boundsPlacement = -1;

    public override Bounds Bounds
    {
        get
        {
            var transform = Transform;
            var placement = transform.Placement;
            // Vectors are compared bit by bit, so a NaN component matches itself and doesn't force
            // a rebuild at each call.
            if (
                placement != _boundsPlacement
                || Center.AsVector128().AsInt32() != _boundsCenter.AsVector128().AsInt32()
                || Size.AsVector128().AsInt32() != _boundsSize.AsVector128().AsInt32()
            )
            {
                _bounds = new Bounds(Center, Size).Transformed(transform.WorldMatrix);
                (_boundsCenter, _boundsSize, _boundsPlacement) = (Center, Size, placement);
            }
            return _bounds;
        }
    }

    /// <summary>
    /// A mirrored scale is negative; without Abs the clamp's lower limit would exceed its upper
    /// one.
    /// </summary>
    private Vector3 WorldExtents => Vector3.Abs(Size * Transform.WorldScale) / 2;

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var (center, rotation, extents) = (WorldCenter, Transform.Rotation, WorldExtents);
        var unturned = Quaternion.Conjugate(rotation) * (point - center);
        var clamped = Vector3.Clamp(unturned, -extents, extents);
        return clamped == unturned ? point : center + rotation * clamped;
    }

    private protected override float? Entry(Ray ray)
    {
        var unturn = Quaternion.Conjugate(Transform.Rotation);
        var (origin, direction, extents) = (unturn * (ray.Origin - WorldCenter), unturn * ray.Direction, WorldExtents);
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            // A ray parallel to these faces can't be divided by; it misses outside them and is
            // unlimited between them.
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > extents[axis])
                    return null;
                continue;
            }

            // With extent 1, origin -3 and direction 2, the near face is -1, entered at 1 and left
            // at 2.
            var nearFace = -MathF.CopySign(extents[axis], direction[axis]);
            enter = MathF.Max(enter, (nearFace - origin[axis]) / direction[axis]);
            leave = MathF.Min(leave, (-nearFace - origin[axis]) / direction[axis]);
        }
        // A negative entry means a start inside or a box behind; a zero direction leaves it at
        // negative infinity.
        return enter >= 0 && enter <= leave ? enter : null;
    }
}
