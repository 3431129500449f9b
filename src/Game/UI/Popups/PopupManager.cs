using Dolcetta.Engine.Localization;

namespace Dolcetta.UI.Popups;

/// <summary>
/// Shows message and no-connection popups on demand, each under a parent that the caller gives, from the popup
/// templates of the game's current look. It keeps no stack: each popup goes by itself.
/// </summary>
public sealed class PopupManager : Component
{
    private const string NoInternetText = "No internet connection";

    /// <summary>Where message popups go when the caller names no parent.</summary>
    [Authored]
    public Transform PopupParent = null!;

    private IPopupFactory _factory = null!;
    private IPopupTemplatesSource _popupTemplatesSource = null!;

    public PopupsConfig Config => _popupTemplatesSource.GetConfig();

    public void Construct(IPopupFactory factory, IPopupTemplatesSource popupTemplatesSource) =>
        (_factory, _popupTemplatesSource) = (factory, popupTemplatesSource);

    public void ShowNoInternetPopup(Action<bool>? callback, Transform? messageHandler = null) =>
        _factory.Create(Config.NoInternetPopup, messageHandler ?? PopupParent).Show(callback);

    /// <summary>Shows the text as it is; an empty one tells of the lost connection.</summary>
    public void ShowMessagePopup(Action<bool>? callback, string? message, Transform? parent = null)
    {
        var config = Config;
        parent ??= PopupParent;
        if (string.IsNullOrEmpty(message))
        {
            if (config.NoInternetPopup.RuntimeKeyIsValid())
            {
                ShowNoInternetPopup(callback, parent);
                return;
            }
            message = NoInternetText;
        }
        _factory.Create(config.MessagePopup, parent).Show(callback, message);
    }

    public void ShowMessagePopup(LocalizedString? message, Action<bool>? callback, Transform? parent = null)
    {
        if (message == null || message.IsEmpty)
        {
            ShowNoInternetPopup(callback, parent);
            return;
        }
        _factory.Create(Config.MessagePopup, parent ?? PopupParent).Show(callback, message);
    }

    /// <summary>Makes a popup from its template under a parent.</summary>
    public interface IPopupFactory
    {
        T Create<T>(AssetReference<T> reference, Transform parent)
            where T : BasePopup;
    }

    /// <summary>Gives the popup templates of the game's current look.</summary>
    public interface IPopupTemplatesSource
    {
        PopupsConfig GetConfig();
    }
}
