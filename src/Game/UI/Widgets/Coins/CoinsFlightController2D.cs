namespace Dolcetta.UI.Widgets.Coins;

/// <summary>
/// Coins that explode outward and are pulled to a target by a curve, in real time, one show at a time.
/// </summary>
public sealed class CoinsFlightController2D : Component
{
    [Authored]
    public SceneObject CoinOriginal = null!;

    /// <summary>From 0, the coins where the explosion put them, to 1, the coins on the target; its last key ends the show.</summary>
    [Authored]
    public AnimationCurve FlightCurve = new((0, 0), (1, 1));

    /// <summary>Local units per second.</summary>
    [Authored]
    public float InitialBoomSpeed = 1;

    private readonly List<Transform> _coins = [];
    private readonly List<Vector3> _coinVectors = [];
    private double _startTime;
    private bool _inProgress;
    private float _maxLifetime = float.MaxValue;
    private Action? _onFinished;
    private Vector3 _targetPosition;

    /// <summary>A new show drops the previous one without its finish action.</summary>
    public void Play(Transform startTransform, Transform targetTransform, int coinsCount, Action? onFinished)
    {
        _onFinished = onFinished;
        RemoveCoins();
        _targetPosition = targetTransform.LocalPosition;
        for (var i = 0; i < coinsCount; i++)
        {
            var coin = CoinOriginal.Instantiate(startTransform).Transform;
            (coin.LocalPosition, coin.LocalScale, coin.LocalRotation) = (
                Vector3.Zero,
                Vector3.One,
                Quaternion.Identity
            );
            coin.SceneObject.SetActive(true);
            _coins.Add(coin);
            var direction = Rng.OnUnitSphere;
            _coinVectors.Add(InitialBoomSpeed * direction with { Z = 0 });
        }
        _startTime = Time.RealSinceStart;
        _inProgress = true;
        SceneObject.SetActive(true);
        Step();
    }

    protected override void OnCreated()
    {
        CoinOriginal.SetActive(false);
        _maxLifetime = FlightCurve.Duration;
    }

    protected override void OnUpdate()
    {
        if (_inProgress)
            Step();
    }

    private void Step()
    {
        var t = (float)(Time.RealSinceStart - _startTime);
        var k = Mathf.Clamp01(FlightCurve.Evaluate(t));
        for (var i = 0; i < _coins.Count; i++)
        {
            var exploded = _coinVectors[i] * t;
            _coins[i].LocalPosition = exploded + (_targetPosition - exploded) * k;
        }
        if (t < _maxLifetime)
            return;

        SceneObject.SetActive(false);
        RemoveCoins();
        _onFinished?.Invoke();
    }

    private void RemoveCoins()
    {
        foreach (var coin in _coins)
            coin.SceneObject.Destroy();
        _coins.Clear();
        _coinVectors.Clear();
    }
}
