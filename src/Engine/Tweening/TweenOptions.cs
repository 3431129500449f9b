namespace Dolcetta.Engine.Tweening;

/// <summary>The options of a tween or sequence, chained right after making it.</summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>A sequence has no ease: its tweens keep their own.</summary>
        public T Ease(Easing easing)
        {
            tween.Easing = easing;
            return tween;
        }

        /// <summary>Waits once, before the first loop. The start value is read after the wait.</summary>
        public T Delay(float seconds)
        {
            tween.DelaySeconds = MathF.Max(seconds, 0);
            return tween;
        }

        /// <summary>Plays it so many times from its start; without end when the count is negative or left out.</summary>
        public T Loop(int count = -1)
        {
            tween.LoopCount = count == 0 ? 1 : count;
            return tween;
        }

        /// <summary>Loops back and forth: 2 is there and back. Without end when the count is negative or left out.</summary>
        public T Yoyo(int count = -1)
        {
            tween.IsYoyo = true;
            return tween.Loop(count);
        }

        /// <summary>Gives it a target in place of the animated object. It ends quietly when either is destroyed.</summary>
        public T For(object target)
        {
            tween.Target = target;
            return tween;
        }

        /// <summary>Runs on while game time stands still.</summary>
        public T Unscaled(bool ignoresTimeScale = true)
        {
            tween.IgnoresTimeScale = ignoresTimeScale;
            return tween;
        }

        public T OnStart(Action? callback)
        {
            tween.Started += callback;
            return tween;
        }

        public T OnUpdate(Action? callback)
        {
            tween.Updated += callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }

        /// <summary>Runs when it is killed, and also after it has completed; not for a tween inside a sequence.</summary>
        public T OnKill(Action? callback)
        {
            tween.Killed += callback;
            return tween;
        }
    }
}
