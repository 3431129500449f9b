/*
 * Turns the finished level held by the gameplay state into one of two boxes and records the
 * outcome in the meta room's context. The graph's transition asks CanEnter first, then runs Enter,
 * and runs Exit behind the overlay when the box moves the flow on. Enter leaves the shown box in
 * fields, and Exit uses them to request the ad and close it.
 */
using Dolcetta.Ads.Game;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Rooms;
using Dolcetta.Screens.LevelFail;
using Dolcetta.Screens.Result;
using Dolcetta.UI.Boxes;
using BoxType = Dolcetta.Screens.Result.LevelCompleteBox.LevelCompleteBoxType;
using Outcome = Dolcetta.Flow.Rooms.MetagameRoomContext.GameplaySessionResult;

namespace Dolcetta.Flow.Graph;

/// <summary>
/// Shows the result of the level just played, won or without a star, and asks for the interstitial before it exactly once a visit: right
/// after the screen is set up, or behind the overlay as the state is left, as the ads' test group says.
/// </summary>
public sealed class LevelResultGraphState(
    GameplayGraphState gameplayGraphState,
    MetagameRoomContext metagameRoomContext,
    AdvertisingAbTestData advertisingData,
    UIMessages uiMessages,
    SoundHelper soundHelper
) : GraphState
{
    private readonly GameplayGraphState _gameplayGraphState = gameplayGraphState;
    private readonly MetagameRoomContext _metagameRoomContext = metagameRoomContext;
    private readonly AdvertisingAbTestData _advertisingData = advertisingData;
    private readonly UIMessages _uiMessages = uiMessages;
    private readonly SoundHelper _soundHelper = soundHelper;
    private UIMessageBox? _messageBox;
    private LevelCompleteBox? _levelCompleteBox;
    private LevelResultFailBox? _levelFailBox;

    /// <summary>
    /// The gameplay state clears LevelFinish on entry, so an abandoned level leaves it null and the
    /// graph tries its next way out, the meta room.
    /// </summary>
    public override bool CanEnter() => _gameplayGraphState.LevelFinish != null;

    public override async Task Enter()
    {
        Log.Info("[LevelFlow] enter level result graph state");
        _soundHelper.FadeInCurrentlyPlayingMusic(1);
        // Exit keeps the two typed boxes, so both are cleared here; otherwise it could pick the
        // box of an earlier visit.
        var levelFinish = _gameplayGraphState.LevelFinish!;
        (_levelCompleteBox, _levelFailBox) = (null, null);
        // With 0 stars the level counts as failed; 1 star is enough for the complete box, where an
        // extra level gives CompletedExtraLevel.
        if (levelFinish.StarsCount <= 0)
        {
            _metagameRoomContext.GameplayResult = Outcome.Failed;
            var fail = await _uiMessages.ShowAsync<LevelResultFailBox>();
            _levelFailBox = fail;
            fail.Init(this);
            _messageBox = fail;
            if (_advertisingData.IsNeedShowInterBeforeLevelResult)
                fail.ShowBeforeResultInter();
            return;
        }

        var type = levelFinish.IsExtraLevel ? BoxType.Extra : BoxType.Default;
        _metagameRoomContext.GameplayResult = type == BoxType.Extra ? Outcome.CompletedExtraLevel : Outcome.Completed;
        var box = await _uiMessages.ShowAsync<LevelCompleteBox>();
        _levelCompleteBox = box;
        await box.Init(this, levelFinish, type);
        _messageBox = box;
        if (_advertisingData.IsNeedShowInterBeforeLevelResult)
            box.ShowBeforeResultInter();
    }

    public override Task Exit()
    {
        Log.Info("[LevelFlow] Exit level result graph state");
        // The opposite of the test in Enter, so the two places don't both ask for the ad.
        if (!_advertisingData.IsNeedShowInterBeforeLevelResult)
        {
            if (_levelCompleteBox is { IsDestroyed: false } complete)
                complete.ShowBeforeResultInter();
            else if (_levelFailBox is { IsDestroyed: false } fail)
                fail.ShowBeforeResultInter();
        }
        // Closed only after the ad request above, which is made on the box itself.
        if (_messageBox is { IsDestroyed: false } box)
            box.Close();
        _messageBox = null;
        return Task.CompletedTask;
    }
}
