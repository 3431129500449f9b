/*
 * Builds tweens by handing Tweens.Drive a length, a function that reads the start and one that
 * places the transform for that start and a progress t. Each pose is worked out from the start and
 * t, not added to the last pose, so repeated or backward steps gather no error. Variants by axis
 * go through Mix, jumps go through Jump, and BezierTo takes a measured path as its start. The
 * shorter overloads only convert their arguments and pass them on.
 */
namespace Dolcetta.Engine.Tweening;

/// <summary>Tweens of a transform's placement. Positions and rotations are in the world unless they say local.</summary>
public static class TransformTweens
{
    extension(Transform self)
    {
        // Writes all three axes at every update, so it overrides whatever else moves the transform
        // meanwhile; MoveAxesTo leaves axes free.
        public Tween MoveTo(Vector3 position, float seconds) =>
            Tweens.Drive(
                self,
                seconds,
                () => self.Position,
                (from, t) => self.Position = Vector3.Lerp(from, position, t)
            );

        /// <summary>Moves along the given axes only, leaving the others to whoever else moves them.</summary>
        public Tween MoveAxesTo(float seconds, float? x = null, float? y = null, float? z = null) =>
            Tweens.Drive(
                self,
                seconds,
                () => self.Position,
                (from, t) => self.Position = Mix(self.Position, from, x, y, z, t)
            );

        // With all three axes given, Mix takes nothing from the current position, and the result
        // is a straight line.
        public Tween LocalMoveTo(Vector3 position, float seconds) =>
            self.LocalMoveAxesTo(seconds, position.X, position.Y, position.Z);

        /// <inheritdoc cref="MoveAxesTo"/>
        public Tween LocalMoveAxesTo(float seconds, float? x = null, float? y = null, float? z = null) =>
            Tweens.Drive(
                self,
                seconds,
                () => self.LocalPosition,
                (from, t) => self.LocalPosition = Mix(self.LocalPosition, from, x, y, z, t)
            );

        // The goal is relative to the start that was read: from X 1 with an offset of 4, half way
        // is X 3. Two of these at once on one transform overwrite each other instead of adding up.
        public Tween LocalMoveBy(Vector3 offset, float seconds) =>
            Tweens.Drive(self, seconds, () => self.LocalPosition, (from, t) => self.LocalPosition = from + offset * t);

        /// <summary>Turns the shortest way.</summary>
        public Tween RotateTo(Quaternion rotation, float seconds) =>
            Tweens.Drive(
                self,
                seconds,
                () => self.Rotation,
                (from, t) => self.Rotation = Quaternion.Slerp(from, rotation, t)
            );

        // The angles become a single rotation first, so 360 degrees about one axis is no turn at
        // all; RotateBy makes full turns.
        public Tween RotateTo(Vector3 degrees, float seconds) => self.RotateTo(Quaternion.Euler(degrees), seconds);

        /// <summary>Turns the shortest way.</summary>
        public Tween LocalRotateTo(Quaternion rotation, float seconds) =>
            Tweens.Drive(
                self,
                seconds,
                () => self.LocalRotation,
                (from, t) => self.LocalRotation = Quaternion.Slerp(from, rotation, t)
            );

        // Since the shortest way is taken, going from 0 to 270 degrees about one axis turns 90
        // degrees backwards.
        public Tween LocalRotateTo(Vector3 degrees, float seconds) =>
            self.LocalRotateTo(Quaternion.Euler(degrees), seconds);

        /// <summary>Turns about its own axes by any angles, full turns included.</summary>
        public Tween RotateBy(Vector3 degrees, float seconds) =>
            Tweens.Drive(
                self,
                seconds,
                () => self.LocalRotation,
                (from, t) => self.LocalRotation = from * Quaternion.Euler(degrees * t)
            );

        public Tween ScaleTo(float scale, float seconds) => self.ScaleTo(new Vector3(scale), seconds);

        public Tween ScaleTo(Vector3 scale, float seconds) => self.ScaleAxesTo(seconds, scale.X, scale.Y, scale.Z);

        // An axis left null is read afresh and written back at each update, so another tween may
        // scale it at the same time.
        public Tween ScaleAxesTo(float seconds, float? x = null, float? y = null, float? z = null) =>
            Tweens.Drive(
                self,
                seconds,
                () => self.LocalScale,
                (from, t) => self.LocalScale = Mix(self.LocalScale, from, x, y, z, t)
            );

        /// <summary>Travels at an even pace in arcs of the given height.</summary>
        public Tween JumpTo(Vector3 position, float height, float seconds, int jumps = 1) =>
            Tweens
                .Drive(
                    self,
                    seconds,
                    () => self.Position,
                    (from, t) => self.Position = Jump(from, position, height, jumps, t)
                )
                .Ease(Ease.Linear);

        /// <inheritdoc cref="JumpTo"/>
        public Tween LocalJumpTo(Vector3 position, float height, float seconds, int jumps = 1) =>
            Tweens
                .Drive(
                    self,
                    seconds,
                    () => self.LocalPosition,
                    (from, t) => self.LocalPosition = Jump(from, position, height, jumps, t)
                )
                .Ease(Ease.Linear);

        /// <summary>Follows a cubic Bezier curve from where it stands. The ease sets the share of the distance covered.</summary>
        /// <param name="looksAhead">Whether it turns to face along the curve.</param>
        public Tween BezierTo(
            Vector3 end,
            Vector3 firstControl,
            Vector3 secondControl,
            float seconds,
            bool looksAhead = false
        ) =>
            Tweens.Drive(
                self,
                seconds,
                () => new BezierPath(self.Position, firstControl, secondControl, end),
                (path, t) =>
                {
                    (self.Position, var direction) = path.At(t);
                    // A path of no length gives a zero direction, which is nothing to face along,
                    // so the rotation then stays as it is.
                    if (looksAhead && direction != Vector3.Zero)
                        self.Rotation = Quaternion.LookRotation(direction);
                }
            );
    }

    private static Vector3 Mix(Vector3 current, Vector3 from, float? x, float? y, float? z, float t) =>
        new(Mix(current.X, from.X, x, t), Mix(current.Y, from.Y, y, t), Mix(current.Z, from.Z, z, t));

    /// <summary>
    /// Not clamped, so an ease that overshoots carries past the end: from 2 to 6 at t 1.1 gives
    /// 6.4. A null end returns the current value untouched.
    /// </summary>
    private static float Mix(float current, float from, float? to, float t) =>
        to is { } end ? float.Lerp(from, end, t) : current;

    /// <summary>
    /// The height is added along the up axis of the space the positions are in: the world for
    /// JumpTo, the parent for LocalJumpTo.
    /// </summary>
    private static Vector3 Jump(Vector3 from, Vector3 to, float height, int jumps, float t)
    {
        // The share of the present arc: with 2 jumps, t 0.75 gives 1.5, which wraps to 0.5, the
        // top of the second arc. At t 1 it wraps to 0, so the motion lands on the goal without
        // added height.
        var arc = Mathf.Repeat(t * jumps, 1);
        // The parabola is 0 at both ends of an arc and 1 in the middle; a quarter of the way in it
        // stands at 0.75 of the height. It rides on the straight line between the two places, so
        // the height is measured from that line and not from the ground.
        return Vector3.Lerp(from, to, t) + Vector3.Up * (4 * arc * (1 - arc) * height);
    }
}
