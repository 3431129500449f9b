namespace Dolcetta.Gameplay.Topping.Meshes;

/// <summary>The triangles between ring k and ring k + 1, made once for each k and kept while the segment count stays.</summary>
public sealed class IndexBlocks
{
    private readonly Dictionary<int, int[]> _blocks = [];
    private int _segments = -1;

    public int[] Get(int lengthIndex, int radialSegsCount)
    {
        if (radialSegsCount != _segments)
        {
            _blocks.Clear();
            _segments = radialSegsCount;
        }
        if (!_blocks.TryGetValue(lengthIndex, out var block))
            _blocks[lengthIndex] = block = FroskSkinMeshGenerator.GenerateIndices(lengthIndex, radialSegsCount);
        return block;
    }
}
