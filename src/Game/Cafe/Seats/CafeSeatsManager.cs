/*
 * Keeps one record per seat, holding the chosen customer config, the spawned customer and the seat
 * component of the element's present grade. Initialize subscribes to the elements, registers their
 * seats, chooses who sits where and starts loading templates; it needs the fields that Construct
 * sets. Show then spawns the chosen customers, and Hide gives them back but keeps the choice, so
 * the next Show seats the same ones. Between the two, an element's spawned upgrade re-registers
 * its seats and an ended one sets off the cheer.
 */
using Dolcetta.Cafe.Customers;
using Dolcetta.Cafe.Queue;
using Dolcetta.Cafe.Upgrades;
using Dolcetta.Flow.Content.AddressablesTools;
using Dolcetta.Flow.Content.Downloads;

namespace Dolcetta.Cafe.Seats;

/// <summary>
/// Seats customers in the upgraded elements, more the further the cafe is upgraded: the seats and who takes them are
/// chosen at every cafe start, and the customers sit there while the upgrades screen is open. When an element changes
/// grade, its customers move to the same seats of the new grade and cheer once the change has played.
/// </summary>
public sealed class CafeSeatsManager : Component
{
    /// <summary>
    /// The controllers built in SeatedCustomerAnimations enter their cheer from any state on this
    /// trigger, so both sides must use the same name.
    /// </summary>
    public const string OnUpgradeAnimationTrigger = UpgradableElement.UpgradeTrigger;

    /// <summary>How many seats are taken, by the share of all grades that have been built.</summary>
    [Authored]
    public AnimationCurve charactersPerCafeUpgrades = AnimationCurve.Constant(0);

    private readonly List<SeatInfo> _seats = [];
    /// <summary>
    /// A set, so a customer is loaded and released once here.
    /// </summary>
    private readonly HashSet<CustomerConfig> _preloaded = [];
    /// <summary>
    /// Scratch list for UpdateElement, cleared on each call, so its contents mean nothing between
    /// calls.
    /// </summary>
    private readonly List<CharacterSeatTarget> _foundSeats = [];
    private CancellationTokenSource _cancellation = new();
    private CafeQueue _cafeQueue = null!;
    private CafeUpgradesController _upgradesController = null!;
    private CafeConfig _cafeConfig = null!;
    private AddressablesManager _addressablesManager = null!;
    private AssetBundlesDownloadHandler _downloadHandler = null!;
    private Customer.IFactory _customerFactory = null!;
    private bool _isFollowing;

    public IReadOnlyList<SeatInfo> Seats => _seats;

    public void Construct(
        CafeQueue cafeQueue,
        CafeUpgradesController upgradesController,
        CafeConfig cafeConfig,
        AddressablesManager addressablesManager,
        AssetBundlesDownloadHandler downloadHandler,
        Customer.IFactory customerFactory
    )
    {
        _cafeQueue = cafeQueue;
        _upgradesController = upgradesController;
        _cafeConfig = cafeConfig;
        _addressablesManager = addressablesManager;
        _downloadHandler = downloadHandler;
        _customerFactory = customerFactory;
    }

    /// <summary>
    /// Elements are registered before UpdateSeats runs, because FillEmptySeats can only choose
    /// among seats already in the list.
    /// </summary>
    public void Initialize()
    {
        Follow();
        foreach (var element in _upgradesController.Elements)
            UpdateElement(element);
        UpdateSeats();
        foreach (var seat in _seats)
        {
            if (seat.CustomerConfig != null)
                _preloaded.Add(seat.CustomerConfig);
        }
        // Not awaited, so the cafe start does not wait for the templates to load.
        PreLoadCustomers().Forget();
    }

    /// <summary>Seats the chosen customers, and follows the elements' upgrades again if the screen was closed.</summary>
    public async Task Show()
    {
        Follow();
        await SpawnCustomers();
    }

    /// <summary>Stops following upgrades and gives the seated customers back.</summary>
    public void Hide()
    {
        Unfollow();
        foreach (var seat in _seats)
        {
            if (seat.CustomerInstance == null)
                continue;
            _customerFactory.Release(seat.CustomerInstance);
            seat.CustomerInstance = null;
        }
        // Signals a Create call still under way. A cancelled source stays cancelled, so a new one
        // takes its place; otherwise the next Show would pass on a dead token.
        _cancellation.Cancel();
        _cancellation.Dispose();
        _cancellation = new CancellationTokenSource();
    }

    /// <summary>Registers the seats of the element's current grade, and moves its seated customers onto them.</summary>
    public void UpdateElement(UpgradableElement element)
    {
        // An element without a grade object registers nothing, and its earlier records stay as
        // they are.
        if (element.GradeObject is not { } grade)
            return;
        _foundSeats.Clear();
        grade.CollectComponents(_foundSeats, includeInactive: true);
        // The grade's own seats come first; only when it has none is the element's whole object
        // searched. Inactive objects count, since a grade may not be showing yet.
        if (_foundSeats.Count == 0)
            element.SceneObject.CollectComponents(_foundSeats, includeInactive: true);
        foreach (var seat in _foundSeats)
        {
            seat.Element = element;
            // Both ids form the key. A seat "SeatA" found on one grade and again on the next
            // yields the same record, which carries its customer over to the new component.
            var info = Find(element.Id, seat.Id);
            if (info == null)
            {
                info = new SeatInfo(element.Id, seat.Id);
                _seats.Add(info);
            }
            if (info.CustomerInstance is { } customer)
            {
                // Setting the customer raises CustomerChanged, by which the new grade's table
                // decor learns that someone sits there.
                seat.Customer = customer;
                Sit(customer, seat);
            }
            info.SeatInstance = seat;
        }
    }

    /// <summary>Decides how many seats are taken, once a visit; seats are only ever filled, never emptied.</summary>
    public void UpdateSeats()
    {
        // Grades are summed over the elements before dividing. Three elements of four grades each,
        // standing at 1, 2 and 3, give 6 / 12 = 0.5. If the curve gives 2.5 there, ToEven rounds
        // it to 2, while 3.5 would become 4.
        var (grades, maxGrades) = (0, 0);
        foreach (var element in _upgradesController.Elements)
        {
            grades += element.GradeIndex;
            maxGrades += element.MaxGrade;
        }
        // With nothing to build at all, the cafe counts as new.
        var ratio = maxGrades > 0 ? grades / (float)maxGrades : 0;
        var count = (int)MathF.Round(charactersPerCafeUpgrades.Evaluate(ratio), MidpointRounding.ToEven);
        // Runs before filling, so that a seat freed here is counted as free and can be taken in
        // the same pass.
        CleanSeatsWithCustomersInQueue();
        FillEmptySeats(count);
    }

    /// <summary>No one sits who also stands in the line.</summary>
    public void CleanSeatsWithCustomersInQueue()
    {
        foreach (var seat in _seats)
        {
            if (seat.CustomerConfig == null || !IsInQueue(seat.CustomerConfig))
                continue;
            seat.CustomerConfig = null;
            if (seat.CustomerInstance != null)
            {
                seat.CustomerInstance.SceneObject.Destroy();
                seat.CustomerInstance = null;
            }
        }
    }

    /// <summary>
    /// The target is a total that includes seats already taken: with 2 taken and a target of 5, up
    /// to 3 are added, and a target of 2 or less adds none. The result stays below the target when
    /// seats or candidates run out.
    /// </summary>
    public void FillEmptySeats(int targetTakenSeatsCount)
    {
        var free = new List<SeatInfo>();
        foreach (var seat in _seats)
        {
            if (seat.CustomerConfig == null)
                free.Add(seat);
        }
        var taken = _seats.Count - free.Count;
        var candidates = new List<CustomerConfig>();
        foreach (var customer in _cafeConfig.Customers)
        {
            // The first check keeps a customer listed twice in the config from being seated twice.
            if (
                !candidates.Contains(customer)
                && !IsInQueue(customer)
                && !IsSeated(customer)
                && _downloadHandler.IsDownloaded(customer.Customer)
            )
                candidates.Add(customer);
        }

        var eligible = new List<CustomerConfig>();
        // Each pass removes one free seat, whether or not someone is found for it, so the loop
        // must end.
        while (taken < targetTakenSeatsCount && free.Count > 0 && candidates.Count > 0)
        {
            var index = Rng.Range(0, free.Count);
            var seat = free[index];
            free.RemoveAt(index);
            eligible.Clear();
            // A record without a seat component restricts no one, just like a seat with an empty
            // list.
            var allowed = seat.SeatInstance?.AvailableCustomers ?? [];
            foreach (var candidate in candidates)
            {
                if (allowed.Count == 0 || allowed.Contains(candidate))
                    eligible.Add(candidate);
            }
            if (seat.SeatInstance != null)
            {
                // Applied after the allowed list, so a customer on both lists is barred.
                foreach (var barred in seat.SeatInstance.CustomersBlackList)
                    eligible.Remove(barred);
            }
            // When no one fits, the seat stays empty and uncounted, and the loop goes on to
            // another.
            if (eligible.RandomObject() is not { } chosen)
                continue;
            candidates.Remove(chosen);
            seat.CustomerConfig = chosen;
            taken++;
        }
    }

    /// <summary>
    /// Customers are made one after another. Seats that already hold one are skipped, so repeated
    /// calls only fill the gaps.
    /// </summary>
    public async Task SpawnCustomers()
    {
        foreach (var seat in _seats)
        {
            if (seat.CustomerConfig != null && seat.SeatInstance != null && seat.CustomerInstance == null)
                await SpawnCustomer(seat);
        }
    }

    /// <summary>
    /// The record must have both a config and a seat component, which SpawnCustomers checks before
    /// calling.
    /// </summary>
    public async Task SpawnCustomer(SeatInfo seatInfo)
    {
        var seat = seatInfo.SeatInstance!;
        var customer = await _customerFactory.Create(seatInfo.CustomerConfig!, false, _cancellation.Token);
        Sit(customer, seat);
        seatInfo.CustomerInstance = customer;
        seat.Customer = customer;
        // Without controllers of its own, the seat leaves the customer's animator as it was
        // created.
        if (seat.AnimatorControllers.Count == 0)
            return;
        var controller = seat.AnimatorControllers[Rng.Range(0, seat.AnimatorControllers.Count)];
        customer.Animator.Controller = controller;
        // Seated customers do not move in step.
        customer.Animator.Play(customer.Animator.State.Name, Rng.Value);
    }

    /// <summary>Keeps the chosen customers' templates loaded, so that seating them later only makes them.</summary>
    public async Task PreLoadCustomers()
    {
        foreach (var customer in _preloaded)
        {
            // Checked between loads, so none begins once OnDestroyed has cancelled the source; a
            // load under way is not given the token.
            if (_cancellation.IsCancellationRequested)
                return;
            await _customerFactory.LoadAsync(customer.Customer);
        }
    }

    protected override void OnDestroyed()
    {
        Unfollow();
        _cancellation.Cancel();
        _cancellation.Dispose();
        foreach (var customer in _preloaded)
            _addressablesManager.ReleaseAsset(customer.Customer);
    }

    private void OnUpgradeSpawned(UpgradableElement element) => FollowGrade(element).Forget();

    /// <summary>
    /// Customers move only once the new grade is active in the scene. The condition reads
    /// GradeObject afresh each time, so it follows whichever grade is current, and Lifetime bounds
    /// the wait.
    /// </summary>
    private async Task FollowGrade(UpgradableElement element)
    {
        if (element.GradeObject == null)
            return;
        await Wait.Until(() => element.GradeObject is { ActiveInHierarchy: true }, Lifetime);
        UpdateElement(element);
    }

    private void OnUpgradeEnded(UpgradableElement element)
    {
        foreach (var seat in _seats)
        {
            // Element is set by UpdateElement, so this matches the seats registered for that
            // element, and only those with a spawned customer.
            if (seat.SeatInstance?.Element == element && seat.CustomerInstance != null)
                seat.CustomerInstance.Animator.SetTrigger(OnUpgradeAnimationTrigger);
        }
    }

    /// <summary>Once at a time, whatever opens the screen how often.</summary>
    private void Follow()
    {
        // A second subscription would make every handler run twice for one upgrade.
        if (_isFollowing)
            return;
        _isFollowing = true;
        foreach (var element in _upgradesController.Elements)
        {
            element.UpgradeSpawned += OnUpgradeSpawned;
            element.UpgradeEnded += OnUpgradeEnded;
        }
    }

    private void Unfollow()
    {
        // Makes it harmless for OnDestroyed to come after Hide, which has already unsubscribed.
        if (!_isFollowing)
            return;
        _isFollowing = false;
        foreach (var element in _upgradesController.Elements)
        {
            element.UpgradeSpawned -= OnUpgradeSpawned;
            element.UpgradeEnded -= OnUpgradeEnded;
        }
    }

    private static void Sit(Customer customer, CharacterSeatTarget seat)
    {
        // The seat's own position and rotation decide where the customer sits and faces; nothing
        // of its earlier placement is kept.
        customer.Transform.SetParent(seat.Transform, keepWorldPlacement: false);
        customer.Transform.LocalPosition = Vector3.Zero;
        customer.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Null means the seat has not been registered yet, and UpdateElement then adds it.
    /// </summary>
    private SeatInfo? Find(string elementId, string seatId)
    {
        foreach (var seat in _seats)
        {
            if (seat.ElementId == elementId && seat.SeatId == seatId)
                return seat;
        }
        return null;
    }

    private bool IsInQueue(CustomerConfig customer)
    {
        foreach (var client in _cafeQueue.Clients)
        {
            if (client.Config == customer)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Goes by the config, not the spawned customer, so someone chosen counts as seated before Show
    /// and after Hide too.
    /// </summary>
    private bool IsSeated(CustomerConfig customer)
    {
        foreach (var seat in _seats)
        {
            if (seat.CustomerConfig == customer)
                return true;
        }
        return false;
    }

    /// <summary>One seat of the cafe, known by its element's id and its own, and who sits there.</summary>
    public sealed class SeatInfo(string elementId, string seatId)
    {
        public string ElementId { get; } = elementId;
        public string SeatId { get; } = seatId;
        /// <summary>
        /// Set while CustomerInstance is null, it means chosen but not yet spawned, the state
        /// SpawnCustomers looks for.
        /// </summary>
        public CustomerConfig? CustomerConfig { get; set; }
        public Customer? CustomerInstance { get; set; }
        public CharacterSeatTarget? SeatInstance { get; set; }
    }
}
