using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;

namespace Dolcetta.Screens.Lottery;

/// <summary>
/// Deals the lottery's cards: each item prize under a card drawn at random, a random coin amount under each of the
/// others, and the best prize on the banner above them.
/// </summary>
public sealed class LotteryDeal(
    LotteryBox box,
    ContentManager contentManager,
    BalanceDataProvider balanceDataProvider,
    RemoteConfigsWrapper remoteConfigsWrapper
)
{
    /// <param name="prizesPositions">Filled with card index to index into the prizes.</param>
    /// <param name="coinPrizes">Filled with the coin amounts, in card order.</param>
    public async Task Deal(List<ContentAsset> prizes, Dictionary<int, int> prizesPositions, List<int> coinPrizes)
    {
        var cards = box.cards;
        while (prizesPositions.Count < Math.Min(prizes.Count, cards.Count))
        {
            var index = Rng.Range(0, cards.Count);
            if (prizesPositions.ContainsKey(index))
                continue;
            var prize = prizes[prizesPositions.Count];
            prizesPositions[index] = prizesPositions.Count;
            cards[index].ShowItem(await LoadIcon(prize));
        }
        for (var index = 0; index < cards.Count; index++)
        {
            if (prizesPositions.ContainsKey(index))
                continue;
            // A product beyond what a balance holds is its most, and one below nothing is nothing.
            var amount = int.CreateSaturating(
                Math.Max(
                    (long)
                        Rng.Range(
                            remoteConfigsWrapper.minRandomLotteryCoins,
                            remoteConfigsWrapper.maxRandomLotteryCoins
                        ) * balanceDataProvider.CoinsMultiplierInLottery,
                    0
                )
            );
            cards[index].ShowCoins(amount);
            coinPrizes.Add(amount);
        }

        if (prizes.Count == 0)
        {
            box.bestPrizeUi.SetActive(false);
            return;
        }
        box.bestPrizeImage.Sprite = await LoadIcon(BestPrize(prizes));
    }

    /// <summary>The item of the highest kind, unless a nozzle comes first.</summary>
    public static ContentAsset BestPrize(List<ContentAsset> prizes)
    {
        ContentAsset? candidate = null;
        foreach (var prize in prizes)
        {
            if (candidate == null || prize.GetAssetType() > candidate.GetAssetType())
                candidate = prize;
            if (candidate.GetAssetType() == ContentAsset.AssetType.Valve)
                break;
        }
        return candidate ?? throw new InvalidOperationException("[LotteryBox]: Best prize is null!");
    }

    private async Task<Sprite?> LoadIcon(ContentAsset prize) =>
        await contentManager.LoadAssetIcon(contentManager.GetContentItem(prize.GetAssetType(), prize.Name)?.Info);
}
