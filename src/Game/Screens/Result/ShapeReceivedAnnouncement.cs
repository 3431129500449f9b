using Dolcetta.Flow.Content;
using Dolcetta.Flow.Rooms;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Overlay;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Screens.Result;

/// <summary>
/// A dessert shape won by the stars flying on the level-complete screen is announced over it by the item-received
/// popup, while the screen's own tweens wait; the shape becomes the last item received once it is taken.
/// </summary>
public sealed class ShapeReceivedAnnouncement(
    LevelCompleteBox box,
    UIOverlay uiOverlay,
    UIMessages uiMessages,
    ContentManager contentManager,
    MetagameRoomContext metagameRoomContext
)
{
    public void Announce(string shapeName) =>
        uiOverlay.Set(
            box,
            request =>
            {
                Tweens.Pause(box);
                if (contentManager.GetContentItem(Kind.Shape, shapeName) is not { } item)
                {
                    Log.Warning($"[LevelCompleteBox] The received shape \"{shapeName}\" is not in the catalogue.");
                    Tweens.Play(box);
                    request.Close();
                    return;
                }
                ShowReceived(item.Info, shapeName, request).Forget();
            }
        );

    private async Task ShowReceived(ContentItemInfo info, string shapeName, UIOverlay.OverlayInstance request)
    {
        try
        {
            await uiMessages.ShowContentReceiveAsync(
                info,
                () =>
                {
                    Tweens.Play(box);
                    if (
                        contentManager.GetAvailableInfos(Kind.Shape, shape => shape.name == shapeName)
                        is [var first, ..]
                    )
                        metagameRoomContext.LastItemReceived = first;
                }
            );
        }
        finally
        {
            request.Close();
        }
    }
}
