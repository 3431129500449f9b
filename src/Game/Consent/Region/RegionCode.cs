/*
 * Finds the player's country code through a web look-up and keeps it in the player prefs with the
 * day it was saved. Get answers from the prefs while that day lasts, and otherwise calls
 * GetInternal, which fetches the answer through WebFetch and parses it. A failed request or an
 * unusable answer is logged and falls back on Stored, so the caller gets an older code, or null if
 * there is none. Cancellation still goes through to the caller.
 */
using System.Globalization;
using Dolcetta.Engine.Web;
using Newtonsoft.Json;
using static Dolcetta.Consent.ConsentLog;

namespace Dolcetta.Consent.Region;

/// <summary>The player's country by a geo-IP look-up, kept for the day.</summary>
public sealed class RegionCode(string endpoint)
{
    public const float RequestTimeoutSeconds = WebFetch.TimeoutSeconds;
    public const int LogBodyPreviewChars = 300;
    public const string RegionKey = "CMP_region_code";
    public const string DateKey = "CMP_date_country_fetched";
    public const string DateFormat = "yyyy-MM-dd";

    /// <summary>
    /// Checks the length alone: "de" passes, while null, "" and "deu" do not.
    /// </summary>
    public static bool IsValid(string? code) => !string.IsNullOrEmpty(code) && code.Length == 2;

    /// <summary>
    /// Removing the code is enough to force a new look-up, since Get tests this key before it looks
    /// at the date.
    /// </summary>
    public static void ClearCache() => CustomPlayerPrefs.DeleteKey(RegionKey);

    /// <summary>Today's looked-up code if there is one; else a new look-up, or the code stored before.</summary>
    public async Task<string?> Get()
    {
        // Debug builds skip the cache and look the code up on each call.
        if (!BuildInfo.IsDebugBuild && CustomPlayerPrefs.HasKey(RegionKey))
        {
            if (!CustomPlayerPrefs.HasKey(DateKey))
                Log("No date saved for last successful geoip fetch.");
            else if (IsToday(CustomPlayerPrefs.GetString(DateKey)))
            {
                Log("Not fetching geoip, since last successful fetch was less than 1 day ago.");
                return CustomPlayerPrefs.GetString(RegionKey);
            }
        }

        // A code that fails IsValid is still returned to the caller, but it does not replace the
        // stored one.
        var code = await GetInternal();
        if (IsValid(code))
        {
            CustomPlayerPrefs.SetString(RegionKey, code);
            CustomPlayerPrefs.SetString(DateKey, Today);
            CustomPlayerPrefs.Save();
        }
        return code;
    }

    internal static string Today => Time.LocalNow.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Compares calendar days, not a span of 24 hours: a code saved at 23:59 is out of date one
    /// minute later. A date that does not parse counts as not today and leads to a new look-up.
    /// </summary>
    internal static bool IsToday(string date) =>
        DateTime.TryParseExact(date, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
        && day.Date == Time.LocalNow.Date;

    private static string? Stored =>
        CustomPlayerPrefs.HasKey(RegionKey) ? CustomPlayerPrefs.GetString(RegionKey) : null;

    private async Task<string?> GetInternal()
    {
        WebOperation? operation;
        try
        {
            operation = await WebFetch.Get(endpoint, "geoip");
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            LogWarning($"GeoIP request exception. url={endpoint} msg={exception.Message}");
            return Stored;
        }

        using (operation)
        {
            // WebFetch gives null when it aborted the request, and the using statement accepts
            // that null.
            if (operation == null)
                return Failed("timeout", null);
            if (operation.Outcome != WebOutcome.Succeeded)
                return Failed("request_failed", operation);
            var body = operation.Text ?? "";
            if (string.IsNullOrWhiteSpace(body))
                return Failed("empty_body", operation);

            try
            {
                // A body of the JSON word null deserializes to null, so it ends up in the
                // missing-code branch below.
                var country = JsonConvert.DeserializeObject<GeoIpResponse>(body)?.CountryCode;
                if (string.IsNullOrWhiteSpace(country))
                {
                    LogError(
                        $"GeoIP missing country_code. url={endpoint} http={operation.ResponseCode} bodyPreview={Preview(body)}"
                    );
                    return Stored;
                }
                return country.Trim().ToLowerInvariant();
            }
            catch (JsonException exception)
            {
                LogWarning($"GeoIP parse error. url={endpoint} msg={exception.Message} bodyPreview={Preview(body)}");
                return Stored;
            }
        }
    }

    private string? Failed(string reason, WebOperation? operation)
    {
        LogWarning(
            $"GeoIP failure. reason={reason} url={operation?.Url ?? endpoint} http={operation?.ResponseCode ?? 0} "
                + $"error={operation?.Error ?? "unknown"} bodyPreview={Preview(operation?.Text ?? "")}"
        );
        return Stored;
    }

    /// <summary>
    /// Keeps a body on one log line: line breaks become spaces, and 500 characters are cut to the
    /// first 300 plus "...".
    /// </summary>
    internal static string Preview(string body)
    {
        if (body.Length == 0)
            return "<empty>";
        var line = body.Replace('\r', ' ').Replace('\n', ' ');
        return line.Length > LogBodyPreviewChars ? line[..LogBodyPreviewChars] + "..." : line;
    }

    /// <summary>The look-up's answer.</summary>
    public sealed class GeoIpResponse
    {
        [JsonProperty("country_code")]
        public string? CountryCode { get; set; }
    }
}
