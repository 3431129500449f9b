namespace Dolcetta.Assets.Packs.TestSample;

/// <summary>How one asset-pack test ended for the run: finished (also skipped or failed), or cancelled.</summary>
public enum PadTestRunResult
{
    Finished = 0,
    Cancelled = 1,
}
