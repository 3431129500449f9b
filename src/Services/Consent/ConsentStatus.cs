namespace Dolcetta.Services.Consent;

/// <summary>What the consent platform knows of the player's answer.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}

/// <summary>Whether the game must offer a way back into the privacy options.</summary>
public enum PrivacyOptionsRequirementStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
}

/// <summary>Why the consent platform could not do what was asked.</summary>
public sealed record FormError(int ErrorCode, string Message);
