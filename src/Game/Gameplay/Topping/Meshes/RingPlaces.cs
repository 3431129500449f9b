using System.Numerics;

namespace Dolcetta.Gameplay.Topping.Meshes;

/// <summary>
/// A place for what is kept of each ring of a rope, found from the ring's generation: a rope's rings are numbered one
/// after another, so their places follow one another as the rings do, and a ring's place is found without hashing and
/// read straight through with its neighbours'. A place that another ring has taken since is found empty.
/// </summary>
public sealed class RingPlaces
{
    /// <summary>Places beyond twice the rings, so that a rope that grows a little does not make room anew.</summary>
    private const int SparePlaces = 64;

    private FroskParticle?[] _owners = [];
    private int[] _generations = [];

    /// <summary>How many places there are: a power of two.</summary>
    public int Count => _owners.Length;

    /// <summary>
    /// Makes room for the rings' generations to take a place each, and says whether it made new room, every place
    /// empty; rings whose generations lie further apart than that share places.
    /// </summary>
    public bool Fit(List<FroskParticle> parts)
    {
        var (lowest, highest) = (int.MaxValue, int.MinValue);
        foreach (var part in parts)
            (lowest, highest) = (Math.Min(lowest, part.Generation), Math.Max(highest, part.Generation));
        var span = Math.Min((long)highest - lowest + 1, 2L * parts.Count + SparePlaces);
        if (span <= _owners.Length)
            return false;
        var count = (int)BitOperations.RoundUpToPowerOf2((uint)span);
        (_owners, _generations) = (new FroskParticle?[count], new int[count]);
        return true;
    }

    /// <summary>The place of the ring, held by it or not.</summary>
    public int Of(FroskParticle ring) => ring.Generation & (_owners.Length - 1);

    /// <summary>Whether the place holds what was kept of this ring, in its present life.</summary>
    public bool Holds(int place, FroskParticle ring) =>
        ReferenceEquals(_owners[place], ring) && _generations[place] == ring.Generation;

    /// <summary>Gives the place to the ring, whatever it held.</summary>
    public void Take(int place, FroskParticle ring) => (_owners[place], _generations[place]) = (ring, ring.Generation);

    /// <summary>Empties every place, letting go of the rings.</summary>
    public void Forget() => Array.Clear(_owners);
}
