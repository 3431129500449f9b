namespace Dolcetta.UI.RateUs;

/// <summary>The stored record of past prompts; the times are local, in the invariant culture's general pattern.</summary>
[Authored]
public sealed class RateUsCoolDownData
{
    public bool initialized;
    public int availableImpressions = 3;

    /// <summary>Kept for the record; nothing reads it.</summary>
    public int daySessions;
    public string nextDayTimeUpdate = "0";
    public string lastShowTime = "0";
}
