namespace Dolcetta.Engine.Tweening;

/// <summary>Tweens of opacity, colour, fill and rectangles.</summary>
public static class UiTweens
{
    public static Tween FadeTo(this IFadeable self, float alpha, float seconds) =>
        Tweens.Drive(self, seconds, () => self.Alpha, (from, t) => self.Alpha = float.Lerp(from, alpha, t));

    public static Tween ColorTo(this Graphic self, Color color, float seconds) =>
        Tweens.Drive(self, seconds, () => self.Color, (from, t) => self.Color = Color.LerpUnclamped(from, color, t));

    public static Tween FillTo(this Image self, float amount, float seconds) =>
        Tweens.Drive(self, seconds, () => self.FillAmount, (from, t) => self.FillAmount = float.Lerp(from, amount, t));

    /// <summary>Tweens <see cref="RectTransform.SizeDelta"/>.</summary>
    public static Tween SizeTo(this RectTransform self, Vector2 size, float seconds) =>
        Tweens.Drive(self, seconds, () => self.SizeDelta, (from, t) => self.SizeDelta = Vector2.Lerp(from, size, t));

    public static Tween AnchoredMoveTo(this RectTransform self, Vector2 position, float seconds) =>
        Tweens.Drive(
            self,
            seconds,
            () => self.AnchoredPosition,
            (from, t) => self.AnchoredPosition = Vector2.Lerp(from, position, t)
        );
}
