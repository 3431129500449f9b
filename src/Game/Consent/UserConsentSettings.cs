using Dolcetta.Consent.Region;
using Dolcetta.Consent.Steps;
using Dolcetta.Engine.Web;
using static Dolcetta.Consent.ConsentLog;

namespace Dolcetta.Consent;

/// <summary>The consent flow as the game ships it: links, the terms version, the steps and the country lists.</summary>
public sealed class UserConsentSettings : DataAsset
{
    public const string ResourcePath = "UserConsentSettings";
    public const string CountriesKey = "CMP_CountryCodes";
    public const string CountriesDateKey = "CMP_CountryCodesDate";

    // The countries both lists begin with, in their order.
    private static readonly string[] Europe =
        "at,be,bg,hr,cy,cz,dk,ee,fi,fr,de,gr,hu,ie,it,lv,lt,lu,mt,nl,pl,pt,ro,sk,si,es,se,uk,gb,no,li,is".Split(',');

    public string TermsLink = "";
    public string PrivacyLink = "";
    public string CompanyName = "";
    public Sprite? CompanyLogo;
    public Sprite? SecondaryLogo;

    /// <summary>A new version shows the terms window again to everyone.</summary>
    public string TermsPrivacyVersion = "1.0";

    public SceneObject WindowTemplate = null!;
    public InitStep InitStep = new();
    public PrewarmedAttStep PrewarmedAttUcmStep = new();
    public SettingsCmpStep SettingsCmpStep = new();
    public List<BaseStep> Steps = [];

    /// <summary>Where the list of countries that require the consent form is kept up to date.</summary>
    public string CmpCountriesUrl = "";

    /// <summary>Where the player's country is looked up.</summary>
    public string GeoIpUrl = "";

    /// <summary>The countries that require the consent form.</summary>
    public List<string> CmpCountryCodes = [.. Europe, "br", "ch"];

    /// <summary>The countries of the European data-protection region.</summary>
    public List<string> GdprRegionCountryCodes = [.. Europe, "ch"];

    public bool IsCmpRequiredForCountry(string? code) => code != null && CmpCountryCodes.Contains(code);

    public bool IsCountryInGdprRegion(string? code) => code != null && GdprRegionCountryCodes.Contains(code);

    /// <summary>Throws when the steps are not in the order that the flow needs: terms, then form, then tracking.</summary>
    public void CheckSteps()
    {
        var gdpr = Steps.FindIndex(step => step is GdprStep);
        var cmp = Steps.FindIndex(step => step is CmpStep);
        var att = Steps.FindIndex(step => step is AttStep);
        if (gdpr < 0)
            Fail("GDPR step is required!");
        if (gdpr != 0)
            Fail("GDPR step should be first!");
        if (cmp < 0)
            Fail("CMP step is required!");
        if (cmp < gdpr)
            Fail("CMP step should be after GDPR step!");
        if (att < 0)
            Fail("ATT step is required for IOS 14.5+!");
        if (att < cmp)
            Fail("ATT step should be after CMP step!");

        static void Fail(string message) => throw new InvalidOperationException(Prefix + message);
    }

    /// <summary>Refreshes the list of countries that require the form, at most once a day.</summary>
    public async Task UpdateCountries()
    {
        Log("Try update CMP countries list.");
        if (
            !BuildInfo.IsDebugBuild
            && CustomPlayerPrefs.HasKey(CountriesKey)
            && CustomPlayerPrefs.HasKey(CountriesDateKey)
            && RegionCode.IsToday(CustomPlayerPrefs.GetString(CountriesDateKey))
        )
        {
            CmpCountryCodes = Split(CustomPlayerPrefs.GetString(CountriesKey));
            Log("Using cached CMP countries list, since last update was today");
            return;
        }
        if (Network.Reachability == NetworkReachability.NotReachable)
        {
            Log("Can't download CMP countries list, no internet connection, using cached one");
            UseCachedCmpCountriesList();
            return;
        }

        using var operation = await WebFetch.Get(CmpCountriesUrl, "cmpregions");
        var text = operation?.Text?.Trim() ?? "";
        if (operation == null)
            Log("UpdateCountries: manual timeout");
        else if (operation.Outcome != WebOutcome.Succeeded)
            Log($"Failed to download CMP countries list: {operation.Error}");
        else if (text.Length == 0)
            LogWarning("Downloaded CMP countries list is empty");
        else
        {
            CmpCountryCodes = Split(text);
            Log($"Using downloaded country list: {text}");
            CustomPlayerPrefs.SetString(CountriesKey, text);
            CustomPlayerPrefs.SetString(CountriesDateKey, RegionCode.Today);
            CustomPlayerPrefs.Save();
            Log("CMP countries list updated and saved.");
            return;
        }
        UseCachedCmpCountriesList();
    }

    public void UseCachedCmpCountriesList()
    {
        if (CustomPlayerPrefs.HasKey(CountriesKey))
        {
            var text = CustomPlayerPrefs.GetString(CountriesKey);
            CmpCountryCodes = Split(text);
            Log($"Using cached CMP countries list: {text}");
        }
        else
            Log("Using built-in CMP countries list");
    }

    private static List<string> Split(string text) => [.. text.Split(',')];
}
