namespace Dolcetta.Ads.Game.AbTest;

/// <summary>The rewarded placements whose offers the game tunes level by level.</summary>
public static class AdsPlacements
{
    public const string RESULTCOINS = "ResultCoins";
    public const string RESULTSTARS = "ResultStars";
    public const string CHEST = "Chest";
    public const string BUBBLE = "Bubble";
    public const string LOTTERY = "Lottery";
}
