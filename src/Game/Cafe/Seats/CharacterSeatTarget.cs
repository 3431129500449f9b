using Dolcetta.Cafe.Customers;
using Dolcetta.Cafe.Queue;
using Dolcetta.Cafe.Upgrades;

namespace Dolcetta.Cafe.Seats;

/// <summary>
/// A place to sit in an element's grade: who may sit there, how a seated customer may move, and who sits there now.
/// Seats with one id on different grades of an element are the same seat.
/// </summary>
public sealed class CharacterSeatTarget : Component
{
    [Authored]
    public string id = "";

    /// <summary>Empty lets everyone sit here.</summary>
    [Authored]
    public List<CustomerConfig> availableCustomers = [];

    [Authored]
    public List<CustomerConfig> customersBlackList = [];

    /// <summary>One is chosen at random for each customer who sits here.</summary>
    [Authored]
    public List<AnimatorController> randomAnimatorControllers = [];

    public event Action<CharacterSeatTarget>? CustomerChanged;

    public string Id => id;

    public IReadOnlyList<CustomerConfig> AvailableCustomers => availableCustomers;

    public IReadOnlyList<CustomerConfig> CustomersBlackList => customersBlackList;

    public IReadOnlyList<AnimatorController> AnimatorControllers => randomAnimatorControllers;

    public UpgradableElement? Element { get; set; }

    public Customer? Customer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            CustomerChanged?.Invoke(this);
        }
    }
}
