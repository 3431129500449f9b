/*
 * Checks that two copies of one masked sign get separate materials, each with a matrix that leads
 * from clip space back to its own mask's local space. Place copies the template to two positions,
 * and the test steps the game first without a camera and then with two before it reads the
 * material properties.
 */
using Dolcetta.UI.Widgets.Layout;

namespace Dolcetta.Tests.UI.Widgets;

public class GraphicMaskTests
{
    [Fact]
    public void EachCopyClipsItsOwnGraphicToItsMaskAsTheCameraThatSeesItSeesItNow()
    {
        using var launch = new TestLaunch();
        var template = Ui.WorldCanvas(
                "Sign",
                scale: 0.01f,
                Ui.Fill("Picture", Color.White).Set<Image>(image => image.Material = new Material(MaskClip.Shader)),
                Ui.Box("Window").At(100, 50).Size(300, 200).Turned(30)
            )
            .OnLayer(Layer.Gameplay);
        template.AddComponent(
            new GraphicMaskController
            {
                Graphic = template.GetComponentInChildren<Image>(),
                MaskRectTransform = template.Transform.Children[1] as RectTransform,
            }
        );
        var (first, second) = (Place(template, 0), Place(template, 3));
        launch.Step(2);
        // No camera sees the sign yet, so there is no view to build the matrix from and the
        // property stays unset.
        Assert.False(first.Image.Material!.HasProperty(MaskClip.ClipToMaskProperty));

        SceneObject.Create("Room camera").At(0, 1, -10).AddComponent(new Camera { CullingMask = Layer.Gameplay });
        // This camera has the greater depth but its culling mask leaves out the sign's layer, so
        // choosing by depth alone would give the wrong matrix.
        SceneObject.Create("Screen camera").AddComponent(new Camera { CullingMask = Layer.UI, Depth = 100 });
        launch.Step();

        Assert.NotSame(first.Image.Material, second.Image.Material);
        foreach (var (image, mask) in (ReadOnlySpan<(Image, RectTransform)>)[first, second])
        {
            // Half of the 300 by 200 window, which makes it the upper right corner of the bounds
            // checked below.
            var corner = new Vector2(150, 100);
            var clip = Vector4.Transform(
                Vector3.Transform(new Vector3(corner, 0), mask.LocalToWorld),
                Camera.All[0].WorldToClip
            );
            // The corner goes from mask to world to clip space, and the material's matrix must
            // bring it back. Dividing by W undoes the perspective scale.
            var local = Vector4.Transform(clip, image.Material!.GetMatrix(MaskClip.ClipToMaskProperty));
            Assert.True(Vector2.Distance(corner, local.AsVector2() / local.W) < 1e-2f);
            Assert.Equal(new Vector4(-150, -100, 150, 100), image.Material.GetVector(MaskClip.BoundsProperty));
        }
    }

    /// <summary>
    /// The image and mask are read from the copy's own controller, so the test also depends on Copy
    /// pointing those references at the copy's children.
    /// </summary>
    private static (Image Image, RectTransform Mask) Place(SceneObject template, float x)
    {
        var sign = template.Copy().At(x, 0, 0).Spawn();
        var controller = sign.RequireComponent<GraphicMaskController>();
        return ((Image)controller.Graphic!, controller.MaskRectTransform!);
    }
}
