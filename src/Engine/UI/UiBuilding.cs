using Dolcetta.Engine.Localization;

namespace Dolcetta.Engine.UI;

/// <summary>Places and dresses the rectangles of a template, in design units with y up.</summary>
public static class UiBuilding
{
    extension(SceneObject self)
    {
        public RectTransform RectTransform =>
            self.Transform as RectTransform ?? throw new InvalidOperationException($"{self} is no rectangle.");

        /// <summary>Puts the pivot this far from the anchor: at first, the centre this far from the parent's.</summary>
        public SceneObject At(float x, float y)
        {
            if (self.Transform is RectTransform rectangle)
                rectangle.AnchoredPosition = new Vector2(x, y);
            else
                self.Transform.LocalPosition = new Vector3(x, y, self.Transform.LocalPosition.Z);
            return self;
        }

        /// <summary>Puts the pivot this far from a corner or an edge of the parent.</summary>
        public SceneObject Anchored(Anchor anchor, float x = 0, float y = 0)
        {
            self.RectTransform.SetAnchor(anchor.Point);
            return self.At(x, y);
        }

        /// <summary>Lays its own corner or edge on the same one of the parent, and moves it from there.</summary>
        public SceneObject Docked(Anchor anchor, float x = 0, float y = 0) => self.Pivot(anchor).Anchored(anchor, x, y);

        public SceneObject Pivot(Anchor pivot)
        {
            self.RectTransform.Pivot = pivot.Point;
            return self;
        }

        public SceneObject Size(float side) => self.Size(side, side);

        public SceneObject Size(float width, float height)
        {
            self.RectTransform.SizeDelta = new Vector2(width, height);
            return self;
        }

        /// <summary>Fills the parent, less a margin.</summary>
        public SceneObject Stretch(float margin = 0) => self.Stretch(margin, margin, margin, margin);

        public SceneObject Stretch(float horizontal, float vertical) =>
            self.Stretch(horizontal, vertical, horizontal, vertical);

        public SceneObject Stretch(float left, float top, float right, float bottom)
        {
            var rectangle = self.RectTransform;
            (rectangle.AnchorMin, rectangle.AnchorMax) = (Vector2.Zero, Vector2.One);
            rectangle.SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
            return self;
        }

        /// <summary>Covers a part of the parent, given in shares of it from its bottom left, whatever its size.</summary>
        public SceneObject Spanning(float left, float bottom, float right, float top)
        {
            var rectangle = self.Stretch().RectTransform;
            (rectangle.AnchorMin, rectangle.AnchorMax) = (new Vector2(left, bottom), new Vector2(right, top));
            return self;
        }

        /// <summary>Turns it anticlockwise in the plane of the screen.</summary>
        public SceneObject Turned(float degrees) => self.Turned(0, 0, degrees);

        public SceneObject Colored(Color color) => self.Set<Graphic>(graphic => graphic.Color = color);

        /// <summary>Has its text show an entry of the text table.</summary>
        public SceneObject Localized(LocalizedString entry) => self.With(new LocalizedText { String = entry });

        /// <summary>Lets pointers go through it and all that it contains so far.</summary>
        public SceneObject IgnoringHits()
        {
            foreach (var graphic in self.GetComponentsInChildren<Graphic>(includeInactive: true))
                graphic.TakesHits = false;
            return self;
        }

        /// <summary>Adds a group that fades and blocks it, and names that for a later part of the template.</summary>
        public SceneObject Grouped(out CanvasGroup group, float alpha = 1) =>
            self.With(new CanvasGroup { Alpha = alpha }, out group);

        /// <summary>Has it take the size that its text or its layout group asks for.</summary>
        public SceneObject Fitted(bool width = true, bool height = true) =>
            self.With(new ContentSizeFitter { FitWidth = width, FitHeight = height });

        /// <summary>Makes a button of it, which tints its own graphic.</summary>
        public SceneObject Clickable(out Button button) =>
            self.With(new Button { TargetGraphic = self.GetComponent<Graphic>() }, out button);

        /// <summary>Changes settings of one of its components, there and then.</summary>
        public SceneObject Set<T>(Action<T> change)
            where T : Component
        {
            change(self.RequireComponent<T>());
            return self;
        }

        /// <summary>Names one of its components for a later part of the template.</summary>
        public SceneObject Its<T>(out T component)
            where T : Component
        {
            component = self.RequireComponent<T>();
            return self;
        }
    }
}
