namespace Dolcetta.UI.RateUs;

/// <summary>Where each store's rating page is.</summary>
public sealed class RateUsSettings : DataAsset
{
    public string urlIOS = "";
    public string urlAndroid = "";
    public string urlHuawei = "";
}
