/*
 * Each shortcut gives Tweens.Drive a reader and a writer for one property, with the animated
 * object as subject, so that Tweens.Kill finds the tween by it. The start value is read when the
 * tween first shows, after any delay, not when it is made.
 */
namespace Dolcetta.Engine.Tweening;

/// <summary>Tweens of opacity, colour, fill and rectangles.</summary>
public static class UiTweens
{
    public static Tween FadeTo(this IFadeable self, float alpha, float seconds) =>
        Tweens.Drive(self, seconds, () => self.Alpha, (from, t) => self.Alpha = float.Lerp(from, alpha, t));

    /// <summary>
    /// Unclamped, so an ease that overshoots carries the colour past its target too.
    /// </summary>
    public static Tween ColorTo(this Graphic self, Color color, float seconds) =>
        Tweens.Drive(self, seconds, () => self.Color, (from, t) => self.Color = Color.LerpUnclamped(from, color, t));

    public static Tween FillTo(this Image self, float amount, float seconds) =>
        Tweens.Drive(self, seconds, () => self.FillAmount, (from, t) => self.FillAmount = float.Lerp(from, amount, t));

    /// <summary>Grows or shrinks the rectangle about its pivot, whatever its anchors.</summary>
    public static Tween SizeTo(this RectTransform self, Vector2 size, float seconds) =>
        Tweens.Drive(self, seconds, () => self.Size, (from, t) => self.Size = Vector2.Lerp(from, size, t));
}
