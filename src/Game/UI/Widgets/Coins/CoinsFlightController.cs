namespace Dolcetta.UI.Widgets.Coins;

/// <summary>
/// Bursts a handful of coins out of where a reward was shown and flies them into the counter that receives them.
/// Several shows may run at once.
/// </summary>
public sealed class CoinsFlightController : Component
{
    /// <summary>The coins' parent, on whose origin they land.</summary>
    [Authored]
    public Transform TargetRoot = null!;

    [Authored]
    public SceneObject CoinTemplate = null!;

    /// <summary>The ease of the burst.</summary>
    [Authored]
    public Easing FlightOutCure = Ease.OutCubic;

    [Authored]
    public float FlightOutTime = 0.35f;

    [Authored]
    public Easing FlightCurve = Ease.InQuad;

    [Authored]
    public float FlightTime = 0.6f;

    /// <summary>Seconds in which a coin grows from nothing to its size.</summary>
    [Authored]
    public float ScaleTime = 0.2f;

    [Authored]
    public int FlyingCoinsCount = 7;

    /// <summary>The largest burst offset on each axis, in the parent's units.</summary>
    [Authored]
    public float MovementRandomSide = 130;

    /// <summary>The least and the most that each coin waits after the one before it.</summary>
    [Authored]
    public Vector2 PerCoinDelay;

    /// <summary>The seconds that one coin takes from its start to its landing.</summary>
    public float AnimationTime => FlightOutTime + FlightTime;

    /// <returns>The seconds from now until the last coin lands.</returns>
    public float ProcessCoinsAnimation(Transform startTransform, Action? onFinished)
    {
        var coins = new List<SceneObject>(FlyingCoinsCount);
        for (var i = 0; i < FlyingCoinsCount; i++)
        {
            var coin = CoinTemplate.Instantiate(TargetRoot);
            coin.Name = $"Coin{i}";
            coin.Transform.Position = startTransform.Position;
            coin.Transform.LocalPosition = coin.Transform.LocalPosition with { Z = 0 };
            coin.Transform.LocalScale = Vector3.Zero;
            coins.Add(coin);
        }

        var show = Tweens.Sequence(this);
        var start = 0f;
        foreach (var coin in coins)
        {
            var offset = new Vector3(Burst(), Burst(), 0);
            start += Rng.Range(PerCoinDelay.X, PerCoinDelay.Y);
            var flying = coin.Transform;
            show.Insert(start, flying.ScaleTo(1, ScaleTime));
            show.Insert(start, flying.LocalMoveTo(flying.LocalPosition + offset, FlightOutTime).Ease(FlightOutCure));
            show.Insert(start + FlightOutTime, flying.LocalMoveTo(Vector3.Zero, FlightTime).Ease(FlightCurve));
            show.InsertCallback(start + AnimationTime, coin.Destroy);
        }
        show.OnComplete(() =>
        {
            coins.Clear();
            onFinished?.Invoke();
        });
        return start + AnimationTime;
    }

    protected override void OnDestroyed() => Tweens.Kill(this, complete: true);

    private float Burst() => Rng.Range(-MovementRandomSide, MovementRandomSide);
}
