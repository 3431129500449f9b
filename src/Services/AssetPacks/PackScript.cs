namespace Dolcetta.Services.AssetPacks;

/// <summary>How a delivery of the stand-in ends.</summary>
public enum PackEnding
{
    Completed,
    Failed,

    /// <summary>The platform gives up on its own and reports a cancellation.</summary>
    Canceled,

    /// <summary>The pack arrives, but the platform reports that it does not know its state.</summary>
    Unknown,

    /// <summary>The platform refuses the request outright.</summary>
    Refused,
}

/// <summary>What the stand-in does with one pack, so that testers can see every status the game handles.</summary>
/// <param name="StallingAttempts">The first attempts stop reporting halfway until they are cancelled.</param>
/// <param name="Error">What a failed delivery reports.</param>
public sealed record PackScript(
    int StallingAttempts = 0,
    PackEnding Ending = PackEnding.Completed,
    AssetPackErrorCode Error = AssetPackErrorCode.NetworkError
);
