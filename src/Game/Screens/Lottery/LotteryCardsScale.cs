namespace Dolcetta.Screens.Lottery;

/// <summary>Scales the row of cards to the screen's proportions, so that a wide screen does not crowd them.</summary>
public sealed class LotteryCardsScale : Component
{
    /// <summary>From the screen's width over its height to the factor.</summary>
    [Authored]
    public AnimationCurve aspectToScale = AnimationCurve.Constant(1);

    private Vector3? _firstLocalPosition;

    protected override void OnEnabled()
    {
        var first = _firstLocalPosition ??= Transform.LocalPosition;
        var factor = aspectToScale.Evaluate((float)Screen.Width / Screen.Height);
        Transform.LocalScale = Vector3.One * factor;
        Transform.LocalPosition = first with { X = first.X * factor };
    }
}
