using System.Globalization;

namespace Dolcetta.Gameplay.Judging;

/// <summary>Tallies the well-covered chunks of a fever run: its prize and whether every chunk was good.</summary>
public sealed class FeverModeHelper
{
    /// <summary>A fever chunk counts when more than this share of it is covered.</summary>
    public const float MIN_CHUNK_FILLING = 0.5f;

    private int _totalFeverShapesCount;
    private int _goodFillingCount;

    public bool IsActuallyEnabled { get; set; }

    /// <summary>False, changing nothing, while a run is already being tallied.</summary>
    public bool Start(int totalFeverShapesCount)
    {
        if (IsActuallyEnabled)
            return false;
        _totalFeverShapesCount = totalFeverShapesCount;
        _goodFillingCount = 0;
        IsActuallyEnabled = true;
        return true;
    }

    /// <param name="caption">"good/total" for a chunk that counted, else none.</param>
    public void OnChunkFinished(object? chunk, float filling, out string? caption)
    {
        caption = null;
        if (!IsActuallyEnabled || filling <= MIN_CHUNK_FILLING)
            return;
        _goodFillingCount++;
        caption = string.Create(CultureInfo.InvariantCulture, $"{_goodFillingCount}/{_totalFeverShapesCount}");
    }

    public void Finish(out int prizeCoinsCount, out bool isPerfect)
    {
        if (!IsActuallyEnabled)
        {
            (prizeCoinsCount, isPerfect) = (0, false);
            return;
        }
        IsActuallyEnabled = false;
        prizeCoinsCount = _goodFillingCount;
        isPerfect = _goodFillingCount == _totalFeverShapesCount;
    }
}
