/*
 * Registers the cafe scene's objects and factories with the container, and undoes the remote-value
 * bindings when the scene goes. InstallBindings hands out the authored components as they are,
 * while the ads controller and the video rewards service are made by BindRemotely, which also
 * records them for OnDestroyed to unbind. The nested factories build customers, grades and cards
 * with the container's help. Those for customers and grades also have a Release, which has to be
 * called for what they created so that the loaded assets are given back.
 */
using Dolcetta.Assets.Keys;
using Dolcetta.Cafe.Ads;
using Dolcetta.Cafe.Customers;
using Dolcetta.Cafe.Queue;
using Dolcetta.Cafe.Seats;
using Dolcetta.Cafe.Upgrades;
using Dolcetta.Flow.Content.AddressablesTools;
using Dolcetta.Flow.Content.Downloads;
using Dolcetta.UI.RateUs;
using Dolcetta.UI.Widgets.Touch;

namespace Dolcetta.Cafe.Bar;

/// <summary>
/// The cafe scene's installer: the scene's controller, upgrades, queue, touch surface and rating prompt, the cafe's ads and
/// rewarded upgrades, bound to remote values for as long as the scene lasts, and the factories of its customers,
/// grades and cards.
/// </summary>
public sealed class CafeInstaller : Component, IInstaller
{
    [Authored]
    public CafeController cafeController = null!;

    [Authored]
    public CafeUpgradesController cafeUpgradesController = null!;

    [Authored]
    public CafeQueueView cafeQueueView = null!;

    [Authored]
    public TouchPad touchPad = null!;

    [Authored]
    public RateUsHandler rateUsHandler = null!;

    /// <summary>
    /// Filled by BindRemotely as it makes each target, and emptied in OnDestroyed. A target missing
    /// from it would stay bound to the remote values after the scene is gone.
    /// </summary>
    private readonly List<object> _bound = [];
    private RemoteConfigService? _remoteConfigService;

    public void Construct(RemoteConfigService remoteConfigService) => _remoteConfigService = remoteConfigService;

    public void InstallBindings(Bindings bindings)
    {
        bindings.Bind<CafeController>().FromInstance(cafeController);
        bindings.Bind<CafeUpgradesController>().FromInstance(cafeUpgradesController);
        bindings.Bind<CafeQueueView>().FromInstance(cafeQueueView);
        bindings.Bind<TouchPad>().FromInstance(touchPad);
        bindings.Bind<RateUsHandler>().FromInstance(rateUsHandler);
        bindings.Bind<CafeAdsController>().FromMethod(BindRemotely<CafeAdsController>).Single();
        bindings.Bind<CafeVideoRewardsService>().FromMethod(BindRemotely<CafeVideoRewardsService>).Single();
        bindings.Bind<CafeUpgradeWidget.Factory>().FromMethod(container => new CafeUpgradeWidgetFactory(container));
        // Single matters here: the factory remembers which reference each customer came from, so
        // Release has to reach the same instance that ran Create.
        bindings.Bind<Customer.IFactory>().FromMethod(container => container.New<CustomerViewFactory>()).Single();
        bindings
            .Bind<UpgradableElement.IGradeFactory>()
            .FromMethod(container => container.New<ElementGradeFactory>())
            .Single();
    }

    /// <summary>A later visit binds its own; this scene's objects stop hearing of remote values with it.</summary>
    protected override void OnDestroyed()
    {
        // Without a Construct call there is no service, and the loop then unbinds nothing.
        foreach (var target in _bound)
            _remoteConfigService?.Unbind(target);
        _bound.Clear();
    }

    /// <summary>
    /// Makes the object from the container and ties its RemoteConfig properties to the remote
    /// values, such as MaxRewardsPerLevel of CafeVideoRewardsService. Both bindings that use it are
    /// Single, so a repeated resolve does not add a second target to the list.
    /// </summary>
    private T BindRemotely<T>(Container container)
        where T : class
    {
        var target = RemoteConfigHelper.CreateAndBind<T>(container);
        _bound.Add(target);
        return target;
    }

    /// <summary>Downloads and makes the customers, and gives them back destroyed.</summary>
    public sealed class CustomerViewFactory(
        Container container,
        AddressablesManager addressablesManager,
        AssetBundlesDownloadHandler downloadHandler
    ) : Customer.IFactory
    {
        /// <summary>
        /// The reference each living customer was instantiated from, which the addressables manager
        /// needs again to release it. An entry lasts from Create to Release.
        /// </summary>
        private readonly Dictionary<Customer, ComponentReference<Customer>> _references = [];

        /// <summary>The customer of the last creation.</summary>
        public CustomerConfig? CurrentConfig { get; private set; }

        public async Task<Customer> Create(
            CustomerConfig config,
            bool showPopupIfFailed,
            CancellationToken cancellation
        )
        {
            // Set before the download, so it already names the new customer while that runs, and
            // keeps naming it if the creation fails.
            CurrentConfig = config;
            // Either way the bundle is fetched before the instantiation below. The popup cannot be
            // closed by the player, while the silent download retries on failure.
            if (showPopupIfFailed)
                await downloadHandler.DownloadWithPopup(
                    [config.Customer],
                    canClose: false,
                    cancellationToken: cancellation,
                    analyticsId: config.Name
                );
            else
                await downloadHandler.DownloadSilent(config.Customer, retryOnFail: true, cancellation, config.Name);
            var instance =
                await addressablesManager.InstantiateAsync(config.Customer)
                ?? throw new InvalidOperationException($"The customer {config.Name} could not be made.");
            // The instance comes from the addressables manager and not from the container, so its
            // dependencies are injected here, before the caller gets it.
            container.Inject(instance);
            var customer = instance.RequireComponent<Customer>();
            _references[customer] = config.Customer;
            return customer;
        }

        public void Release(Customer customer)
        {
            // Removing the entry as it is read means the reference is released once per customer.
            // A customer that this factory did not make has no entry and is only destroyed.
            if (_references.Remove(customer, out var reference))
                addressablesManager.ReleaseInstance(customer.SceneObject, reference);
            customer.SceneObject.Destroy();
        }

        public Task LoadAsync(ComponentReference<Customer> reference) =>
            addressablesManager.LoadAssetAsync<SceneObject>(reference);
    }

    /// <summary>Makes the look of an element's grade under its root, named after its model.</summary>
    public sealed class ElementGradeFactory(Container container, AddressablesManager addressablesManager)
        : UpgradableElement.IGradeFactory
    {
        public async Task<SceneObject?> Create(AssetReference<Model> reference, Transform parent)
        {
            // An empty reference means a grade without a look. The caller gets null, as it does
            // when the model cannot be found, and may pass that null on to Release.
            if (reference.IsEmpty())
                return null;
            var model = await addressablesManager.LoadAssetAsync<Model>(reference);
            if (model == null)
                return null;
            var instance = model.Build();
            instance.Name = model.Name;
            // Done before the spawn, so that the container receives the instance already
            // furnished.
            SeatFurnishing.Furnish(instance);
            return container.Spawn(instance, parent);
        }

        /// <summary>
        /// Undoes Create: the built instance is destroyed, and the model's asset, loaded separately
        /// from it, is given back by its reference. An empty reference was never loaded, so it is
        /// skipped.
        /// </summary>
        public void Release(SceneObject? instance, AssetReference<Model> reference)
        {
            instance?.Destroy();
            if (!reference.IsEmpty())
                addressablesManager.ReleaseAsset(reference);
        }
    }

    /// <summary>Makes the cards of the upgrades screen.</summary>
    public sealed class CafeUpgradeWidgetFactory(Container container) : CafeUpgradeWidget.Factory
    {
        /// <summary>
        /// The factory keeps no record of the cards it makes and has no Release, so removing them
        /// is left to the caller.
        /// </summary>
        public override CafeUpgradeWidget Create(CafeUpgradeWidget template, Transform parent) =>
            container.Instantiate(template, parent);
    }
}
