using Dolcetta.Ads;
using Dolcetta.Analytics.Game;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Rooms;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Screens.LevelFail;

/// <summary>
/// The result of a level finished without a star: its score and an OK that asks for the interstitial after a result
/// and then moves the flow on, whatever the ad did.
/// </summary>
public sealed class LevelResultFailBox : UIMessageBox
{
    private const string AfterResultPlacement = "AfterResult";
    private const string BeforeResultPlacement = "BeforeResult";

    [Authored]
    public Button okButton = null!;

    [Authored]
    public Text totalScoreTextValue = null!;

    private RoomManager _roomManager = null!;
    private GameAnalytics _gameAnalytics = null!;
    private IAdvertisingManager _advertisingManager = null!;
    private IGraphState? _levelResultState;
    private bool _isLeaving;

    public void Construct(RoomManager roomManager, GameAnalytics gameAnalytics, IAdvertisingManager advertisingManager)
    {
        _roomManager = roomManager;
        _gameAnalytics = gameAnalytics;
        _advertisingManager = advertisingManager;
    }

    /// <param name="levelResultState">The flow state that shows the screen, which OK moves on.</param>
    /// <param name="onClose">Not used.</param>
    public void Init(IGraphState levelResultState, Action? onClose = null)
    {
        _levelResultState = levelResultState;
        var score = _roomManager.GameplayRoom?.Controller?.ComboBonus?.ScoreValue ?? 0;
        totalScoreTextValue.SetNumber(score, grouped: false);
    }

    /// <summary>The flow state asks for it as the screen comes or as it goes, as the ads' test group says.</summary>
    public void ShowBeforeResultInter() =>
        _advertisingManager.TryShowAdByModule(AdModule.Interstitial, BeforeResultPlacement, null);

    protected override void OnEnabled() => okButton.Clicked += OnOk;

    protected override void OnDisabled() => okButton.Clicked -= OnOk;

    /// <summary>A second press while the ad is on its way asks nothing more.</summary>
    private void OnOk()
    {
        if (_isLeaving)
            return;
        _isLeaving = true;
        _gameAnalytics.SendResultWindow("win", "close", 0, 0);
        _advertisingManager.TryShowAdByModule(
            AdModule.Interstitial,
            AfterResultPlacement,
            _ => _levelResultState?.GoNext()
        );
    }
}
