namespace Dolcetta.TestScene;

/// <summary>The test scene's world: desserts under the piping bag, as a level shows them.</summary>
internal static class Kitchen
{
    private static readonly Vector3 Eye = new(-6.2f, 7.4f, -9.6f);
    private static readonly Vector3 Focus = new(-0.15f, 0.85f, 0);

    public static SceneObject Create() =>
        new SceneObject(nameof(Kitchen)).With(new SceneLight()).Containing(View());

    private static SceneObject View()
    {
        var gradient = new Material("Background");
        gradient.SetColor("_ColorGradientBright", Color.Hex(0xCBF7E6));
        gradient.SetColor("_ColorGradientDark", Color.Hex(0x42C3D8));
        var background = new MeshRenderer(Primitives.Quad(), gradient) { CastsShadows = false };

        var view = new SceneObject("Camera").With(new Camera()).At(Eye);
        view.Transform.LookAt(Focus);
        return view.Containing(new SceneObject("Background").With(background).At(0, 0, 50));
    }
}
