namespace Dolcetta.UI.RateUs;

/// <summary>When the game may ask for a rating: from which level on, and how many levels and seconds apart.</summary>
public sealed class RateUsConfiguration
{
    /// <summary>The player's level index, already past the won level, from which the prompt may follow a win.</summary>
    [RemoteConfig("rateUsMinLevelShow")]
    public int MinLevelToShow { get; set; }

    /// <summary>Levels completed since the last prompt before the next one.</summary>
    [RemoteConfig("rateUsMinLevelShowAfterSkip")]
    public int NumberSessionsForReShowing { get; set; }

    /// <summary>Seconds since the last prompt before the next; also the number of prompts a new player may see.</summary>
    [RemoteConfig("rateUsNumberDaysForReShowing")]
    public int MinTimeForReShowing { get; set; }
}
