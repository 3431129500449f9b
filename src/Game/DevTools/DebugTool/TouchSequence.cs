namespace Dolcetta.DevTools.DebugTool;

/// <summary>Counts taps against the gesture: all steps in order, with no wrong tap between them.</summary>
public sealed class TouchSequence(IReadOnlyList<SequenceStep> sequence)
{
    private readonly IReadOnlyList<SequenceStep> _sequence = sequence;
    private readonly int _targetTouchCount = sequence.Count;
    private int _currentSequenceIndex;
    private int _touchCount;

    public event Action? SequenceCompleted;

    public void TryIncreaseSequenceTouchCount(Corner corner)
    {
        // A gesture without steps can never be tapped.
        if (_targetTouchCount == 0)
            return;

        // A wrong tap starts afresh and is not the first step of a new attempt.
        if (_sequence[_currentSequenceIndex].corner != corner)
        {
            Reset();
            return;
        }

        _currentSequenceIndex = (_currentSequenceIndex + 1) % _targetTouchCount;
        _touchCount++;
        if (!IsSequenceComplete())
            return;

        SequenceCompleted?.Invoke();
        Reset();
    }

    private void Reset() => (_currentSequenceIndex, _touchCount) = (0, 0);

    private bool IsSequenceComplete() => _touchCount == _targetTouchCount;
}
