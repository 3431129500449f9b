namespace Dolcetta.Workbench.Soak;

/// <summary>Counts failures by kind, and shows the first few of each kind in full.</summary>
internal sealed class Tally
{
    private const int ShownOfEachKind = 5;

    private readonly Dictionary<string, int> _counts = [];

    public int this[string kind] => _counts.GetValueOrDefault(kind);

    public void Add(string kind, string details)
    {
        var count = _counts[kind] = this[kind] + 1;
        if (count <= ShownOfEachKind)
            Console.Error.WriteLine($"{kind}: {details}");
    }
}
