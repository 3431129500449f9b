/*
 * Advances one showcase launch by 90 steps and then takes this tour's single picture.
 */
using Dolcetta.TestScene;

namespace Dolcetta.Workbench.Tours;

/// <summary>The engine's test scene.</summary>
internal sealed class TestSceneTour : ITour
{
    public void Play(Photographer photographer)
    {
        using var launch = new ShowcaseLaunch();
        launch.Step(90);
        photographer.Shoot("test-scene");
    }
}
