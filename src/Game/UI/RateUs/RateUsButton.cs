/*
 * Opens the rating prompt on a click and reports the click to analytics. The stored rating is read
 * only on enabling, so one saved while the button is visible hides it the next time it is enabled.
 */
using Dolcetta.Analytics.Game;
using Dolcetta.UI.Boxes;

namespace Dolcetta.UI.RateUs;

/// <summary>The settings' way to the rating prompt, whenever the player likes; gone once they gave five stars.</summary>
public sealed class RateUsButton : Component
{
    /// <summary>
    /// Compared with &gt;, so a stored 4 keeps the button and 5 hides it; the default 0 keeps it
    /// too.
    /// </summary>
    private const int BestRating = 4;

    [Authored]
    public Button button = null!;

    [Authored]
    public RateUsPopup rateUsPopupTemplate = null!;

    private UIMessages _uiMessages = null!;
    private GameAnalytics _gameAnalytics = null!;

    public void Construct(UIMessages uiMessages, GameAnalytics gameAnalytics)
    {
        _uiMessages = uiMessages;
        _gameAnalytics = gameAnalytics;
    }

    protected override void OnEnabled()
    {
        if (CustomPlayerPrefs.GetInt(RateUsPopup.RateUsResultKey, 0) > BestRating)
        {
            SceneObject.SetActive(false);
            return;
        }
        button.Clicked += OnClicked;
    }

    protected override void OnDisabled() => button.Clicked -= OnClicked;

    private void OnClicked()
    {
        RateUsFeedbackPopupScreen.ShowRatePopupIfCan(_uiMessages, rateUsPopupTemplate);
        _gameAnalytics.SendSettings("rate_us");
    }
}
