using Dolcetta.Engine.Json;
using Dolcetta.Services;
using Dolcetta.Services.Ads;
using Dolcetta.Services.Purchasing;
using Dolcetta.Services.Testers;

namespace Dolcetta.Tests.Services;

/// <summary>A bare launch whose stand-ins draw on screens that the test answers in place of a player.</summary>
internal static class StandInRig
{
    /// <summary>Sets the testers' switches of a launch before anything has read them.</summary>
    public static void Switch(TestLaunch game, Switches switches)
    {
        var folder = Directory.CreateDirectory(Path.Combine(game.Folder, ServiceFiles.Folder)).FullName;
        File.WriteAllText(Path.Combine(folder, Switches.FileName), GeneralJson.Write(switches));
    }
}

/// <summary>Keeps the cards and banners that the stand-in opens, for the test to close.</summary>
internal sealed class ScriptedAdScreens : IAdScreens
{
    public List<Card> Cards { get; } = [];
    public List<Strip> Banners { get; } = [];

    public void OpenCard(HouseAd ad, bool isRewarded, float seconds, Action clicked, Action<AdCardEnding> closed) =>
        Cards.Add(new Card(ad, isRewarded, seconds, clicked, closed));

    public IBannerStrip CreateBanner(BannerPosition position, Action clicked)
    {
        var strip = new Strip(position);
        Banners.Add(strip);
        return strip;
    }

    public void OpenDebugger(string title, IReadOnlyList<KeyValuePair<string, string>> facts) => Debuggers.Add(facts);

    public List<IReadOnlyList<KeyValuePair<string, string>>> Debuggers { get; } = [];

    public sealed record Card(HouseAd Ad, bool IsRewarded, float Seconds, Action Clicked, Action<AdCardEnding> Closed);

    public sealed class Strip(BannerPosition position) : IBannerStrip
    {
        public BannerPosition Position => position;
        public bool IsShown { get; set; }
        public Color Background { get; set; }
        public List<HouseAd> Fills { get; } = [];
        public bool IsDestroyed { get; private set; }

        public void Fill(HouseAd ad) => Fills.Add(ad);

        public void Remove() => IsDestroyed = true;
    }
}

/// <summary>Answers every sheet the store opens as the test says, and keeps what it was asked.</summary>
internal sealed class ScriptedSheets : IPurchaseSheets
{
    public bool Confirms { get; set; } = true;
    public List<PurchaseQuestion> Asked { get; } = [];

    public void Ask(PurchaseQuestion question, Action<bool> answered)
    {
        Asked.Add(question);
        answered(Confirms);
    }
}
