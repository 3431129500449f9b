using Dolcetta.Cafe.Queue;

namespace Dolcetta.Cafe.Upgrades;

/// <summary>Moves the waiting customers aside while the upgrades screen is open, and back when it closes.</summary>
public sealed class CafeUpgradesQueueHelper : Component
{
    [Authored]
    public bool hideCharactersInQueue = true;

    /// <summary>Where the waiting customers stand meanwhile.</summary>
    [Authored]
    public List<Transform> customerPoints = [];

    private readonly List<(Customers.Customer Customer, Vector3 Position, Quaternion Rotation)> _remembered = [];
    private CafeQueueView _queueView = null!;

    public void Construct(CafeQueueView queueView) => _queueView = queueView;

    protected override void OnEnabled()
    {
        _remembered.Clear();
        var customers = _queueView.Customers;
        for (var i = 0; i < customers.Count; i++)
        {
            var customer = customers[i];
            if (i >= customerPoints.Count)
            {
                if (hideCharactersInQueue)
                    customer.SceneObject.SetActive(false);
                continue;
            }
            _remembered.Add((customer, customer.Transform.Position, customer.Transform.Rotation));
            Tweens.Complete(customer, withCallbacks: true);
            customer.Transform.Position = customerPoints[i].Position;
            customer.Transform.Rotation = customerPoints[i].Rotation;
        }
    }

    /// <summary>
    /// Each customer goes back to where it stood, unless the line moved meanwhile: then to its place in the line now.
    /// </summary>
    protected override void OnDisabled()
    {
        var customers = _queueView.Customers;
        for (var i = 0; i < customers.Count; i++)
        {
            var customer = customers[i];
            if (customer.IsDestroyed)
                continue;
            if (hideCharactersInQueue)
                customer.SceneObject.SetActive(true);
            if (i >= _remembered.Count)
                continue;
            var (shown, position, rotation) = _remembered[i];
            if (shown == customer)
                (customer.Transform.Position, customer.Transform.Rotation) = (position, rotation);
            else if (i < _queueView.clientPoints.Count)
                (customer.Transform.Position, customer.Transform.Rotation) = (
                    _queueView.clientPoints[i].Position,
                    _queueView.clientPoints[i].Rotation
                );
        }
        _remembered.Clear();
    }
}
