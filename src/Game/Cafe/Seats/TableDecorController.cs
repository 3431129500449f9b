namespace Dolcetta.Cafe.Seats;

/// <summary>
/// Shows one random thing on a table: something from one set while all its seats are free, from another once anyone
/// sits there. It chooses again only when the table turns from free to taken or back.
/// </summary>
public sealed class TableDecorController : Component
{
    [Authored]
    public DecorPreset emptySeatsDecor = new();

    [Authored]
    public DecorPreset takenSeatsDecor = new();

    [Authored]
    public List<CharacterSeatTarget> seatTargets = [];

    private bool? _anyTaken;
    private SceneObject? _selected;

    protected override void OnFirstFrame()
    {
        foreach (var seat in seatTargets)
            seat.CustomerChanged += OnCustomerChanged;
        foreach (var decor in emptySeatsDecor.availableDecor)
            decor.SetActive(false);
        foreach (var decor in takenSeatsDecor.availableDecor)
            decor.SetActive(false);
        CheckCustomers();
    }

    protected override void OnDestroyed()
    {
        foreach (var seat in seatTargets)
            seat.CustomerChanged -= OnCustomerChanged;
    }

    private void OnCustomerChanged(CharacterSeatTarget seat) => CheckCustomers();

    private void CheckCustomers()
    {
        var anyTaken = false;
        foreach (var seat in seatTargets)
        {
            if (seat.Customer != null)
                anyTaken = true;
        }
        if (_anyTaken == anyTaken)
            return;
        _anyTaken = anyTaken;
        _selected?.SetActive(false);
        _selected = (anyTaken ? takenSeatsDecor : emptySeatsDecor).availableDecor.RandomObject();
        _selected?.SetActive(true);
    }

    /// <summary>The things one of which may stand on the table.</summary>
    public sealed class DecorPreset
    {
        public List<SceneObject> availableDecor = [];
    }
}
