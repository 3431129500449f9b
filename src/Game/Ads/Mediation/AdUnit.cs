namespace Dolcetta.Ads.Mediation;

/// <summary>One ad unit of a waterfall.</summary>
public sealed class AdUnit(string id)
{
    public string ID { get; } = id;

    public bool IsLoaded { get; set; }
}
