namespace Dolcetta.Engine.Web;

public enum WebOutcome
{
    /// <summary>Still in flight.</summary>
    Pending,

    /// <summary>An answer below 400 arrived whole and was stored.</summary>
    Succeeded,

    /// <summary>No whole answer came: refused, dropped, timed out, aborted, or the network switched off.</summary>
    NoAnswer,

    /// <summary>An answer of 400 or above arrived whole; its body was stored like any other.</summary>
    ErrorStatus,

    /// <summary>The answer came but could not be written where it was asked for.</summary>
    NotStored,
}
