using Dolcetta.Engine.Localization;

namespace Dolcetta.UI.Popups;

/// <summary>A popup that says one thing, in the player's language or as it is given.</summary>
public sealed class MessagePopup : BasePopup
{
    [Authored]
    public Text? MessageLabel;

    [Authored]
    public LocalizedText? LocalizeMessage;

    /// <summary>Shows the text unchanged.</summary>
    public void Show(Action<bool>? callback, string message)
    {
        Show(callback);
        if (MessageLabel == null)
            return;

        if (LocalizeMessage != null)
            LocalizeMessage.Enabled = false;
        MessageLabel.Value = message;
    }

    public void Show(Action<bool>? callback, LocalizedString message)
    {
        Show(callback);
        if (LocalizeMessage == null)
            return;

        LocalizeMessage.String = message;
        LocalizeMessage.Enabled = true;
    }
}
