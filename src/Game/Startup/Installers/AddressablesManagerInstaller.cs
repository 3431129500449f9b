using Dolcetta.Assets.Dialog;
using Dolcetta.Assets.Downloads;
using Dolcetta.Cafe;
using Dolcetta.Flow.Content.AddressablesTools;
using Dolcetta.Flow.Content.Downloads;
using Dolcetta.UI.Popups;

namespace Dolcetta.Startup.Installers;

/// <summary>
/// Binds the game's asset loader and download facade, and what asset delivery calls back into the game through: the
/// download analytics and the download dialog.
/// </summary>
public sealed class AddressablesManagerInstaller : IInstaller
{
    public AssetReference<AssetsWarningPopup> assetsWarningPopup = new(AssetsWarningPopupTemplates.DefaultAddress);

    public AssetReference<AssetsWarningPopup> cafeAssetsWarningPopup = new(AssetsWarningPopupTemplates.CafeAddress);

    public void InstallBindings(Bindings bindings)
    {
        bindings.Bind<AddressablesManager>().Single();
        bindings.Bind<AssetBundlesDownloadHandler>().Single();
        bindings.Bind<DownloadAnalytics>().As<IDownloadAnalytics>().Single();
        bindings
            .Bind<DownloadAssetsPopupSource>()
            .As<IDownloadAssetsPopup>()
            .WithArguments(assetsWarningPopup, cafeAssetsWarningPopup)
            .Single();
    }

    /// <summary>
    /// The download dialog that delivery drives: the game's warning popup, made at the first show in the look of the
    /// room in use, and made anew when the cafe switch has changed since.
    /// </summary>
    public sealed class DownloadAssetsPopupSource(
        Container container,
        CafeRemoteConfig cafeRemoteConfig,
        AssetReference<AssetsWarningPopup> defaultPopup,
        AssetReference<AssetsWarningPopup> cafePopup
    ) : IDownloadAssetsPopup
    {
        private AssetReference<AssetsWarningPopup>? _instancePrefabReference;
        private AssetsWarningPopup? _instance;

        public event Action? Closed;

        public void ShowInternetErrorPopup(bool canCloseError) => EnsurePopup().ShowInternetErrorPopup(canCloseError);

        public void ShowDownloadRequestPopup(Action<bool> onUserPermissionCallback, bool canClose) =>
            EnsurePopup().ShowDownloadRequestPopup(onUserPermissionCallback, canClose);

        /// <summary>The dialog shows no progress, so the operation is not looked at.</summary>
        public void ShowDownloadPopup(DownloadAssetsOperation downloadAssetsOperation, bool canClose) =>
            EnsurePopup().ShowLoadingPopup(canClose);

        public void HidePopup() => _instance?.TrySetState(AssetsWarningPopup.State.Disabled);

        private AssetsWarningPopup EnsurePopup()
        {
            var wanted = cafeRemoteConfig.IsCafeEnabled ? cafePopup : defaultPopup;
            if (_instance != null && wanted.AssetGUID == _instancePrefabReference?.AssetGUID)
                return _instance;

            // The popup of the other look goes away by itself once its loading view is hidden.
            if (_instance != null)
            {
                _instance.Closed -= OnClosed;
                _instance.HideLoadingPopup();
            }

            // Remembered only once made, so that a failed load is tried again at the next show.
            _instance = container.Instantiate(wanted.Load());
            _instancePrefabReference = wanted;
            _instance.Closed += OnClosed;
            return _instance;
        }

        private void OnClosed() => Closed?.Invoke();
    }
}
