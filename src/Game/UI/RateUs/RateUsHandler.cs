using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.UI.Boxes;

namespace Dolcetta.UI.RateUs;

/// <summary>Back in a meta room after a won level, asks for a rating when it is due.</summary>
public sealed class RateUsHandler : Component
{
    [Authored]
    public RateUsPopup rateUsPopupTemplate = null!;

    [Authored]
    public RateUsCoolDown? rateUsCoolDown;

    private UIMessages _uiMessages = null!;
    private Inventory _inventory = null!;
    private MetagameRoomContext _metagameRoomContext = null!;
    private RateUsConfiguration _rateUsConfiguration = null!;

    public void Construct(
        UIMessages uiMessages,
        Inventory inventory,
        MetagameRoomContext metagameRoomContext,
        RateUsConfiguration rateUsConfiguration
    )
    {
        _uiMessages = uiMessages;
        _inventory = inventory;
        _metagameRoomContext = metagameRoomContext;
        _rateUsConfiguration = rateUsConfiguration;
    }

    /// <summary>Called by the meta room's screen as it starts.</summary>
    public void Initialize()
    {
        rateUsCoolDown ??= RequireComponent<RateUsCoolDown>();
        rateUsCoolDown.LoadCoolDownData();
        ShowRateUs();
    }

    public void ShowRateUs()
    {
        if (!CheckAvailableRateUs() || !CheckAvailableCoolDownRateUs())
            return;
        RateUsFeedbackPopupScreen.ShowRatePopupIfCan(_uiMessages, rateUsPopupTemplate);
        rateUsCoolDown!.ResetCoolDown();
    }

    /// <summary>After a win, from the configured level on, and never once the player gave five stars.</summary>
    public bool CheckAvailableRateUs() =>
        _metagameRoomContext.GameplayResult
            is MetagameRoomContext.GameplaySessionResult.Completed
                or MetagameRoomContext.GameplaySessionResult.CompletedExtraLevel
        && _inventory.CurrentLevelIndex >= _rateUsConfiguration.MinLevelToShow
        && CustomPlayerPrefs.GetInt(RateUsPopup.RateUsResultKey, 0) != RateUsPopup.CountRateStarsToFeedback;

    public bool CheckAvailableCoolDownRateUs() => rateUsCoolDown!.CheckShowAvailable();
}
