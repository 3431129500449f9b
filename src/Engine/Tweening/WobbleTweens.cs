namespace Dolcetta.Engine.Tweening;

/// <summary>Punches and shakes: swings around a transform's local placement that end where they began.</summary>
public static class WobbleTweens
{
    private const int FewestSwings = 2;

    extension(Transform self)
    {
        /// <summary>Adds the punch to the scale and lets it swing out.</summary>
        /// <param name="vibrato">Swings in a second.</param>
        /// <param name="elasticity">From 0 to 1: how far it swings back beyond the start.</param>
        public Tween PunchScale(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            SwingScale(self, Punch(punch, SwingCount(seconds, vibrato), elasticity), seconds);

        /// <summary>Shakes in the plane of the screen.</summary>
        public Tween ShakePosition(float strength, float seconds, Shake? shake = null) =>
            self.ShakePosition(new Vector3(strength, strength, 0), seconds, shake);

        public Tween ShakePosition(Vector3 strength, float seconds, Shake? shake = null)
        {
            var swings = Shaken(strength, seconds, shake);
            return Tweens
                .Drive(
                    self,
                    seconds,
                    () => self.LocalPosition,
                    (from, t) => self.LocalPosition = from + OffsetAt(swings, t)
                )
                .Ease(Ease.Linear);
        }

        public Tween ShakeRotation(Vector3 degrees, float seconds, Shake? shake = null)
        {
            var swings = Shaken(degrees, seconds, shake);
            return Tweens
                .Drive(
                    self,
                    seconds,
                    () => self.LocalRotation,
                    (from, t) => self.LocalRotation = from * Quaternion.Euler(OffsetAt(swings, t))
                )
                .Ease(Ease.Linear);
        }

        public Tween ShakeScale(Vector3 strength, float seconds, Shake? shake = null) =>
            SwingScale(self, Shaken(strength, seconds, shake), seconds);
    }

    private static Tween SwingScale(Transform self, Vector3[] swings, float seconds) =>
        Tweens
            .Drive(self, seconds, () => self.LocalScale, (from, t) => self.LocalScale = from + OffsetAt(swings, t))
            .Ease(Ease.Linear);

    private static int SwingCount(float seconds, int vibrato) => Math.Max((int)(vibrato * seconds), FewestSwings);

    /// <summary>The offsets at the turning points; the first and the last are zero.</summary>
    private static Vector3[] Punch(Vector3 punch, int count, float elasticity)
    {
        var swings = new Vector3[count + 1];
        for (var i = 1; i < count; i++)
            swings[i] = punch * Fading(i, count) * (i % 2 == 1 ? 1 : -Mathf.Clamp01(elasticity));
        return swings;
    }

    private static Vector3[] Shaken(Vector3 strength, float seconds, Shake? shake)
    {
        shake ??= new Shake();
        var swings = new Vector3[SwingCount(seconds, shake.Vibrato) + 1];
        var angle = Rng.Range(0f, 360f);
        for (var i = 1; i < swings.Length - 1; i++)
        {
            angle += 180 + Rng.Range(shake.IsHarmonic ? 0 : -shake.Randomness, shake.Randomness);
            var (sin, cos) = MathF.SinCos(angle * Mathf.DegreesToRadians);

            // Depth simply alternates, so that a shake about z alone swings to both sides at full strength.
            var direction = new Vector3(cos, sin, i % 2 == 1 ? 1 : -1);
            swings[i] = strength * direction * (shake.FadesOut ? Fading(i, swings.Length - 1) : 1);
        }
        return swings;
    }

    private static float Fading(int swing, int count) => 1 - (swing - 1f) / count;

    private static Vector3 OffsetAt(Vector3[] swings, float t)
    {
        var position = Mathf.Clamp01(t) * (swings.Length - 1);
        var index = Math.Min((int)position, swings.Length - 2);
        return Vector3.Lerp(swings[index], swings[index + 1], Mathf.SmoothStep(0, 1, position - index));
    }
}
