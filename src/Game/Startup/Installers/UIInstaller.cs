using Dolcetta.Assets.Keys;
using Dolcetta.Assets.Loading;
using Dolcetta.Assets.Service;
using Dolcetta.Cafe;
using Dolcetta.Flow.Content.AddressablesTools;
using Dolcetta.Flow.Graph;
using Dolcetta.Screens.Shop;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Overlay;
using Dolcetta.UI.Popups;
using Dolcetta.UI.RateUs;

namespace Dolcetta.Startup.Installers;

/// <summary>Binds the screen services and the factories through which they make their objects.</summary>
public sealed class UIInstaller : DataAsset, IInstaller
{
    public const string AssetAddress = "UI/UIInstaller";

    public AssetReference<UIConfig> uiConfig = new();

    public AssetReference<UIOverlayBackground> overlayBackground = new();

    public AssetReference<PopupManager> popupManagerPrefab = new();

    public ScreenConfigProvider.Data screens = new();

    public AssetReference<PopupsConfig> defaultPopupsConfig = new();

    public AssetReference<PopupsConfig> cafeUpdatePopupsConfig = new();

    public void InstallBindings(Bindings bindings)
    {
        bindings.Bind<UIMessages>().Single();
        bindings.Bind<UIOverlay>().Single();
        bindings.Bind<UIConfig>().FromMethod(_ => uiConfig.Load()).Single();
        bindings.Bind<ScreenConfigProvider>().Single();
        bindings.Bind<ShopItemsScroll.ShopItemsGridFactory>().Single();
        bindings.Bind<RateUsConfiguration>().FromMethod(RemoteConfigHelper.CreateAndBind<RateUsConfiguration>).Single();
        BindPopups(bindings);
        bindings.Bind<ScreenConfigProvider.Data>().FromInstance(screens);
        bindings.Bind<UIMessageBoxFactory>().As<UIMessages.IScreenFactory>().AsSelf().Single();
        bindings.Bind<GameplayUILoader>().As<GameplayGraphState.IGameplayUILoader>().AsSelf().Single();
        bindings
            .Bind<AssetReference<UIOverlayBackground>>()
            .FromInstance(overlayBackground)
            .WhenInjectedInto<UIOverlayBackgroundFactory>();
        bindings
            .Bind<UIOverlayBackgroundFactory>()
            .As<UIOverlay.UIOverlayBackgroundFactory>()
            .WhenInjectedInto<UIOverlay>();
        bindings.Bind<PopupFactory>().As<PopupManager.IPopupFactory>().WhenInjectedInto<PopupManager>();
    }

    private void BindPopups(Bindings bindings)
    {
        bindings
            .Bind<PopupPrefabsSource>()
            .As<PopupManager.IPopupTemplatesSource>()
            .WithArguments(defaultPopupsConfig, cafeUpdatePopupsConfig)
            .Single();
        var popupManager = popupManagerPrefab.Load();
        bindings.Bind<PopupManager>().FromMethod(container => container.Instantiate(popupManager)).Single();
    }

    /// <summary>Makes a popup from its template, through the container, under the parent.</summary>
    public sealed class PopupFactory(Container container) : PopupManager.IPopupFactory
    {
        /// <summary>The popup holds its template until it is destroyed.</summary>
        public T Create<T>(AssetReference<T> reference, Transform parent)
            where T : BasePopup
        {
            var template = AddressablesService.Loader.LoadImmediate<T>(reference.Wrap(), out var handle);
            var popup = container.Instantiate(template!, parent);
            popup.SetHandle(handle!);
            return popup;
        }
    }

    /// <summary>The cafe's popup templates while the cafe is on, else the default ones; asked anew each time.</summary>
    public sealed class PopupPrefabsSource(
        CafeRemoteConfig cafeRemoteConfig,
        AssetReference<PopupsConfig> defaultConfig,
        AssetReference<PopupsConfig> cafeUpdateConfig
    ) : PopupManager.IPopupTemplatesSource
    {
        public PopupsConfig GetConfig() => (cafeRemoteConfig.IsCafeEnabled ? cafeUpdateConfig : defaultConfig).Load();
    }

    /// <summary>Makes a new overlay background from the template, which it loads once.</summary>
    public sealed class UIOverlayBackgroundFactory(
        Container container,
        AssetReference<UIOverlayBackground> overlayReference
    ) : UIOverlay.UIOverlayBackgroundFactory
    {
        private UIOverlayBackground? _overlayBackground;

        public override UIOverlayBackground Create() =>
            container.Instantiate(_overlayBackground ??= overlayReference.Load());
    }

    /// <summary>Makes each box from the first screen configuration in order that lists its type.</summary>
    public sealed class UIMessageBoxFactory(Container container, ScreenConfigProvider screenConfigProvider)
        : UIMessages.IScreenFactory
    {
        public async Task<T?> CreateAsync<T>()
            where T : UIMessageBox
        {
            if (Find<T>(await screenConfigProvider.GetConfigsAsync()) is not { } screen)
                return null;
            var handle = AddressablesService.Loader.LoadAssetAsync<T>(screen.Wrap());
            return Holding(await handle, handle);
        }

        public T? Create<T>()
            where T : UIMessageBox
        {
            if (Find<T>(screenConfigProvider.GetConfigs()) is not { } screen)
                return null;
            var template = AddressablesService.Loader.LoadImmediate<T>(screen.Wrap(), out var handle);
            return Holding(template, handle!);
        }

        public T Create<T>(T template)
            where T : UIMessageBox => container.Instantiate(template);

        /// <summary>A box made from a loaded template holds the template until the box is destroyed.</summary>
        private T Holding<T>(T? template, IDisposable handle)
            where T : UIMessageBox
        {
            var box = container.Instantiate(
                template ?? throw new InvalidOperationException($"The template of {typeof(T).FullName} did not load.")
            );
            box.SetHandle(handle);
            return box;
        }

        private static AssetReference<UIMessageBox>? Find<T>(IEnumerable<ScreensConfig> configs)
            where T : UIMessageBox
        {
            foreach (var config in configs)
            {
                if (config.TryGetScreen<T>(out var screen))
                    return screen;
            }
            return null;
        }
    }

    /// <summary>
    /// Loads the level's head-up display from the first screen configuration in order that names one, and keeps it
    /// for the level room until the level is left.
    /// </summary>
    public sealed class GameplayUILoader(ScreenConfigProvider screenConfigProvider)
        : GameplayGraphState.IGameplayUILoader
    {
        private AssetLoadRequest<SceneObject>? _request;

        /// <summary>The display's template while a level is played; none when no configuration names one.</summary>
        public SceneObject? Template { get; private set; }

        public async Task LoadGameplayUIAsync()
        {
            foreach (var config in await screenConfigProvider.GetConfigsAsync())
            {
                if (config.GameplayUI.IsEmpty())
                    continue;
                _request = AddressablesService.Loader.LoadAssetAsync<SceneObject>(config.GameplayUI.Wrap());
                Template = await _request;
                return;
            }
        }

        public void UnloadGameplayUI()
        {
            Template = null;
            _request?.Dispose();
            _request = null;
        }
    }
}
