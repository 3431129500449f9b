using Dolcetta.Flow.Rooms;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Screens.Lottery;

/// <summary>
/// A won item leaves the lottery for the item-received popup, where it is given: the lottery hides behind it, with
/// its scheduled work paused, and comes back once the item is taken.
/// </summary>
public sealed class LotteryItemPopup(
    LotteryBox box,
    UIOverlay uiOverlay,
    UIMessages uiMessages,
    MetagameRoomContext metagameRoomContext
)
{
    /// <summary>Pauses the lottery's scheduled work until the item has been taken.</summary>
    public void Hold() => Scheduler.Instance.PauseAllMethodForTarget(box);

    /// <summary>Shows the popup for the last item received, behind the overlay.</summary>
    public void Open() => uiOverlay.Set(box, request => Show(request).Forget());

    private async Task Show(UIOverlay.OverlayInstance request)
    {
        try
        {
            await uiMessages.ShowContentReceiveAsync(metagameRoomContext.LastItemReceived!, OnItemTaken);
            box.Visible = false;
        }
        finally
        {
            request.Close();
        }
    }

    private void OnItemTaken() =>
        uiOverlay.Set(
            box,
            request =>
            {
                box.Visible = true;
                request.Close();
                Scheduler.Instance.UnpauseAllMethodForTarget(box);
            }
        );
}
