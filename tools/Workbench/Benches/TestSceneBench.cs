using Dolcetta.TestScene;

namespace Dolcetta.Workbench.Benches;

/// <summary>Steady frames of the test scene, which must allocate nothing.</summary>
internal sealed class TestSceneBench : IBench
{
    public void Measure(Meter meter)
    {
        using var launch = new ShowcaseLaunch();
        meter.Frames("test_scene");
    }
}
