/*
 * Decides whether a rating prompt may be shown, from a record and a level counter kept in the
 * player preferences. Construct must come first, then LoadCoolDownData, before CheckShowAvailable
 * is asked; ResetCoolDown follows a shown prompt and stores the new state.
 */
using System.Globalization;

namespace Dolcetta.UI.RateUs;

/// <summary>
/// Keeps the prompts apart: a day at least, enough levels and seconds, and no more than the impressions allow. A player
/// never prompted needs none of that.
/// </summary>
public sealed class RateUsCoolDown : Component
{
    public const string RateUsCoolDownDataKey = "RateUsCoolDownData";
    public const string CurrentDayLevelIndexDataKey = "CurrentDayLevelIndexData";

    [Authored]
    public RateUsCoolDownData _rateUsCoolDownData = new();

    /// <summary>
    /// Not stored: after a restart a player with a saved record starts at false and must meet the
    /// conditions again.
    /// </summary>
    private bool _coolDownAvailable;
    /// <summary>
    /// A full day after the last reset, not midnight: a prompt at 18:00 sets it to 18:00 the next
    /// day.
    /// </summary>
    private DateTime _midnightTimeUpdate;
    private DateTime _lastShowTime;
    private RateUsConfiguration _rateUsConfiguration = null!;

    public RateUsCoolDownData Data => _rateUsCoolDownData;

    public void Construct(RateUsConfiguration rateUsConfiguration) => _rateUsConfiguration = rateUsConfiguration;

    public void LoadCoolDownData()
    {
        var json = CustomPlayerPrefs.GetString(RateUsCoolDownDataKey, "");
        Log.Info("[RateUsCoolDown] LoadCoolDownData: " + json);
        if (!string.IsNullOrEmpty(json))
            FieldJson.Overwrite(json, _rateUsCoolDownData);
        var now = Time.LocalNow;
        if (_rateUsCoolDownData.initialized)
        {
            // Unreadable times fall back to now and to a day from now, so a damaged record delays
            // the prompt instead of bringing it at once.
            _lastShowTime = ParseDateTime(_rateUsCoolDownData.lastShowTime, now);
            _midnightTimeUpdate = ParseDateTime(
                _rateUsCoolDownData.nextDayTimeUpdate,
                now.PlusClamped(TimeSpan.FromDays(1))
            );
            return;
        }
        // Without a saved record the first check succeeds whatever the level count or the time.
        _coolDownAvailable = true;
        _rateUsCoolDownData.availableImpressions = _rateUsConfiguration.MinTimeForReShowing;
        _rateUsCoolDownData.daySessions = _rateUsConfiguration.NumberSessionsForReShowing;
        _midnightTimeUpdate = now.PlusClamped(TimeSpan.FromDays(1));
    }

    /// <summary>Once available it stays so until the next prompt.</summary>
    public bool CheckShowAvailable()
    {
        // This class only reads and zeroes the counter. The comparison includes the limit, so with
        // a setting of 3 the third level is enough.
        var levels = CustomPlayerPrefs.GetInt(CurrentDayLevelIndexDataKey, 0);
        if (
            (Time.LocalNow - _lastShowTime).TotalSeconds >= _rateUsConfiguration.MinTimeForReShowing
            && _rateUsCoolDownData.availableImpressions > 0
            && IsNewDay()
            && levels >= _rateUsConfiguration.NumberSessionsForReShowing
        )
            _coolDownAvailable = true;
        return _coolDownAvailable;
    }

    /// <summary>A prompt was shown: the next waits a full day from now.</summary>
    public void ResetCoolDown()
    {
        _midnightTimeUpdate = Time.LocalNow.PlusClamped(TimeSpan.FromDays(1));
        _coolDownAvailable = false;
        // Must precede the save, as must the new time above, or the old values would be stored. At
        // 0 the check can no longer turn true.
        _rateUsCoolDownData.availableImpressions -= 1;
        SaveCoolDownData();
    }

    /// <summary>
    /// Saving counts as a prompt: it stamps the present as the last showing and restarts the level
    /// count.
    /// </summary>
    public void SaveCoolDownData()
    {
        _rateUsCoolDownData.lastShowTime = Time.LocalNow.ToString(CultureInfo.InvariantCulture);
        _rateUsCoolDownData.nextDayTimeUpdate = _midnightTimeUpdate.ToString(CultureInfo.InvariantCulture);
        _rateUsCoolDownData.initialized = true;
        CustomPlayerPrefs.SetInt(CurrentDayLevelIndexDataKey, 0);
        CustomPlayerPrefs.SetString(RateUsCoolDownDataKey, FieldJson.Write(_rateUsCoolDownData));
    }

    public bool IsNewDay() => Time.LocalNow >= _midnightTimeUpdate;

    private static DateTime ParseDateTime(string text, DateTime fallback)
    {
        const DateTimeStyles Styles = DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.AssumeLocal;
        // The invariant culture is tried first because saving writes it, so "03/04" is read month
        // first; the current culture is only the second try.
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, Styles, out var invariant))
            return invariant;
        return DateTime.TryParse(text, CultureInfo.CurrentCulture, Styles, out var current) ? current : fallback;
    }
}
