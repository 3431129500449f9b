namespace Dolcetta.DevTools.DebugTool;

/// <summary>One tap of the opening gesture. Only the corner takes part; the count is checked against the buttons.</summary>
public sealed class SequenceStep
{
    public Corner corner;
    public int clickCount;
}
