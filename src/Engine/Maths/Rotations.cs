namespace Dolcetta.Engine.Maths;

/// <summary>Rotations in degrees. A zero direction or a zero quaternion gives identity.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        /// <summary>Turns about z, then x, then y.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(
                y * Mathf.DegreesToRadians,
                x * Mathf.DegreesToRadians,
                z * Mathf.DegreesToRadians
            );

        public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized is var unit && unit != Vector3.Zero
                ? Quaternion.CreateFromAxisAngle(unit, degrees * Mathf.DegreesToRadians)
                : Quaternion.Identity;

        public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

        /// <summary>Points +z along <paramref name="forward"/>, with +y as near to <paramref name="up"/> as it gets.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                return FromToRotation(Vector3.Forward, z);

            var y = Vector3.Cross(z, x);
            var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            return Quaternion.CreateFromRotationMatrix(basis);
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromToRotation(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            var cosine = Vector3.Dot(from, to);
            if (cosine > -0.999999f)
                return new Quaternion(Vector3.Cross(from, to), 1 + cosine).Normalized;

            var across = MathF.Abs(from.Y) < 0.9f ? Vector3.Up : Vector3.Right;
            return AngleAxis(180, Vector3.Cross(from, across));
        }

        /// <summary>The angle between two rotations, in degrees.</summary>
        public static float Angle(Quaternion a, Quaternion b) =>
            2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1)) * Mathf.RadiansToDegrees;

        public Quaternion Normalized =>
            rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity;

        /// <summary>The angles, each from 0 to 360, that <see cref="Euler(Vector3)"/> turns back into this rotation.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation.Normalized);
                var level = float.Hypot(m.M31, m.M33);
                var pitch = MathF.Atan2(-m.M32, level);
                // Looking straight up or down, yaw and roll are one turn: call it yaw.
                return level < 1e-4f
                    ? new Vector3(Wrap(pitch), Wrap(MathF.Atan2(-m.M13, m.M11)), 0)
                    : new Vector3(Wrap(pitch), Wrap(MathF.Atan2(m.M31, m.M33)), Wrap(MathF.Atan2(m.M12, m.M22)));
            }
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);
    }

    private static float Wrap(float radians)
    {
        // Rounding noise just below zero must not read as a full turn.
        var degrees = radians * Mathf.RadiansToDegrees;
        return degrees < -1e-3f ? degrees + 360 : MathF.Max(degrees, 0);
    }
}
