/*
 * Shows the kit's result, dialog and parts samples in turn over one kitchen scene, which stays
 * loaded throughout, and takes a picture of each.
 */
using Dolcetta.TestScene;

namespace Dolcetta.Workbench.Tours;

/// <summary>The samples of the screen kit, over the test scene's kitchen.</summary>
internal sealed class KitTour : ITour
{
    private const int StepsToSettle = 55;

    public void Play(Photographer photographer)
    {
        using var launch = new ShowcaseLaunch();
        SceneManager.Load(new Scene("Kit", Kitchen.Create()));
        Show("kit-result", KitSamples.Result());
        Show("kit-dialog", KitSamples.Dialog());
        Show("kit-parts", KitSamples.Parts());

        void Show(string name, SceneObject template)
        {
            var screen = template.Instantiate();
            launch.Step(StepsToSettle);
            photographer.Shoot(name);
            // Removed before the next sample comes, or the screens would pile up in the pictures.
            screen.Destroy();
        }
    }
}
