namespace Dolcetta.Workbench.Benches;

/// <summary>Measures something and reports its figures.</summary>
internal interface IBench
{
    void Measure(Meter meter);
}
