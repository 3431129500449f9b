using Dolcetta.Flow.Content;

namespace Dolcetta.Flow.Graph;

/// <summary>How a chest's state comes in: with its prize's template, or not at all.</summary>
public static class PrizeLoading
{
    /// <summary>
    /// The chosen prize's template. Without a prize, or with one whose template does not load (which is logged),
    /// the state moves the flow on at once, while the overlay that entered it still covers the screen, and gives none.
    /// </summary>
    public static async Task<ContentAsset?> LoadOrGoNext(
        IGraphState state,
        ContentManager contentManager,
        ContentItem? prize
    )
    {
        if (prize == null)
        {
            state.GoNext();
            return null;
        }
        var asset = await contentManager.LoadContentAsset(prize);
        if (asset == null)
        {
            Log.Error("No prize asset found for " + prize.Info.name);
            state.GoNext();
        }
        return asset;
    }
}
