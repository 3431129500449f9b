namespace Dolcetta.Cafe.Upgrades;

/// <summary>
/// Keeps the upgrade cards apart. Each card stands over its element, but two elements can stand close on the
/// screen, and a card near the screen's edge or its fixed controls would lie under them; so every card is nudged,
/// as little as it takes, off the others, off the controls and into the screen. The selected card, with its larger
/// buy button, stays put and the others make room for it.
/// </summary>
public sealed class UpgradeCardsSpacing : Component
{
    /// <summary>Design units kept clear around every card.</summary>
    private const float Gap = 12;

    /// <summary>Design units kept from the screen's sides and top.</summary>
    private const float EdgeMargin = 16;

    /// <summary>The bottom of the screen, which the banner takes.</summary>
    private const float BannerHeight = 170;

    private const int Rounds = 12;

    /// <summary>How quickly a card glides to its new place, per second.</summary>
    private const float GlideRate = 14;

    [Authored]
    public CafeUpgradesUI cafeUpgradesUI = null!;

    /// <summary>The screen's own controls, which no card may cover while they are shown.</summary>
    [Authored]
    public List<RectTransform> keepClearOf = [];

    private Rect[] _cards = [];
    private Vector2[] _offsets = [];
    private bool _isSettled;

    protected override void OnEnabled() => _isSettled = false;

    protected override void OnLateUpdate()
    {
        var widgets = cafeUpgradesUI.Widgets;
        if (widgets.Count == 0)
            return;
        if (_cards.Length != widgets.Count)
            (_cards, _offsets) = (new Rect[widgets.Count], new Vector2[widgets.Count]);

        for (var i = 0; i < widgets.Count; i++)
        {
            _cards[i] = Footprint(widgets[i]);
            _offsets[i] = Vector2.Zero;
        }
        Spread(widgets);

        var glide = _isSettled ? MathF.Min(1, GlideRate * Time.Delta) : 1;
        _isSettled = true;
        for (var i = 0; i < widgets.Count; i++)
        {
            var card = widgets[i].rectTransform;
            card.AnchoredPosition = Vector2.Lerp(card.AnchoredPosition, _offsets[i], glide);
        }
    }

    /// <summary>
    /// Works in the world's design units: a card that the tutorial lifts onto its own canvas still lies among the
    /// others.
    /// </summary>
    private void Spread(IReadOnlyList<CafeUpgradeWidget> widgets)
    {
        var selected = cafeUpgradesUI.SelectedWidget;
        var bounds = ((RectTransform)cafeUpgradesUI.Transform).WorldRect;
        var inside = Rect.FromMinMax(
            bounds.Min + new Vector2(EdgeMargin, BannerHeight),
            bounds.Max - new Vector2(EdgeMargin, EdgeMargin)
        );
        for (var round = 0; round < Rounds; round++)
        {
            var moved = false;
            for (var i = 0; i < widgets.Count; i++)
            {
                if (!IsPlaced(widgets[i]))
                    continue;
                foreach (var control in keepClearOf)
                {
                    if (control.SceneObject.ActiveInHierarchy)
                        moved |= PushOff(i, control.WorldRect);
                }
                for (var j = i + 1; j < widgets.Count; j++)
                {
                    if (IsPlaced(widgets[j]))
                        moved |= Separate(i, j, widgets[i] == selected, widgets[j] == selected);
                }
                moved |= KeepInside(i, inside);
            }
            if (!moved)
                return;
        }
    }

    private static bool IsPlaced(CafeUpgradeWidget widget) => widget.SceneObject.ActiveSelf && !widget.IsLocked;

    /// <summary>Moves a card off a control the shorter way.</summary>
    private bool PushOff(int card, Rect control)
    {
        var push = Overlap(Placed(card), Grown(control));
        _offsets[card] += push;
        return push != Vector2.Zero;
    }

    /// <summary>Moves two cards apart the shorter way, each by half, or only the one that is not selected.</summary>
    private bool Separate(int first, int second, bool firstStays, bool secondStays)
    {
        var push = Overlap(Placed(first), Grown(Placed(second)));
        if (push == Vector2.Zero)
            return false;
        var share =
            firstStays ? 0
            : secondStays ? 1
            : 0.5f;
        _offsets[first] += push * share;
        _offsets[second] -= push * (1 - share);
        return true;
    }

    private bool KeepInside(int card, Rect inside)
    {
        var placed = Placed(card);
        var shift =
            Vector2.Max(inside.Min - placed.Min, Vector2.Zero) + Vector2.Min(inside.Max - placed.Max, Vector2.Zero);
        _offsets[card] += shift;
        return shift != Vector2.Zero;
    }

    private Rect Placed(int card) => new(_cards[card].Min + _offsets[card], _cards[card].Size);

    /// <summary>The least move of the first that clears the second, along one axis; zero when they lie apart.</summary>
    private static Vector2 Overlap(Rect moving, Rect fixedOne)
    {
        var common = moving.Intersection(fixedOne);
        if (common.IsEmpty)
            return Vector2.Zero;
        var (toRight, toLeft) = (fixedOne.Max.X - moving.Min.X, moving.Max.X - fixedOne.Min.X);
        var (toTop, toBottom) = (fixedOne.Max.Y - moving.Min.Y, moving.Max.Y - fixedOne.Min.Y);
        var x = toRight < toLeft ? toRight : -toLeft;
        var y = toTop < toBottom ? toTop : -toBottom;
        return MathF.Abs(x) < MathF.Abs(y) ? new Vector2(x, 0) : new Vector2(0, y);
    }

    private static Rect Grown(Rect rect) =>
        Rect.FromMinMax(rect.Min - new Vector2(Gap / 2), rect.Max + new Vector2(Gap / 2));

    /// <summary>
    /// Where the card would lie in the world, unmoved: its compact card, or, while it is selected, the buy button as
    /// well.
    /// </summary>
    private Rect Footprint(CafeUpgradeWidget widget)
    {
        var card = widget.rectTransform;
        var pin = widget.pinTransform;
        var own = Shifted(new Rect(-pin.Pivot * widget.PinSize, widget.PinSize), pin.LocalPosition.XY);
        if (widget == cafeUpgradesUI.SelectedWidget)
        {
            var button = (RectTransform)widget.upgradeButton.Transform;
            var grown = Shifted(button.Rect, button.LocalPosition.XY);
            own = Rect.FromMinMax(Vector2.Min(own.Min, grown.Min), Vector2.Max(own.Max, grown.Max));
        }
        // The card's own point, as its anchor alone would put it.
        var parent = (RectTransform)card.Parent!;
        var anchor = parent.Rect.Min + parent.Size * card.AnchorMin;
        var origin = parent.TransformPoint(new Vector3(anchor, 0)).XY;
        return Shifted(own, origin);
    }

    private static Rect Shifted(Rect rect, Vector2 by) => new(rect.Min + by, rect.Size);
}
