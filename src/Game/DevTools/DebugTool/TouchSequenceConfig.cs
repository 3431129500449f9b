namespace Dolcetta.DevTools.DebugTool;

/// <summary>The taps that open the debug panel's trigger, in order.</summary>
public sealed class TouchSequenceConfig : DataAsset
{
    public List<SequenceStep> _sequence = [];

    public IReadOnlyList<SequenceStep> Sequence => _sequence;
}
