/*
 * Puts two pictures over the screen while the game loads and takes them off on request. Show
 * fetches the splash from the helper, makes both pictures opaque and sizes them; Hide fades them
 * together and ends in Finish, which switches both off and raises OnLoaderHide. The splash texture
 * stays loaded after the fade and goes back to the helper only when the component is destroyed.
 * LoaderScreenTemplate builds the two boxes and wires them to the component.
 */
using Dolcetta.Core.Splash;

namespace Dolcetta.UI.Widgets.Layout;

/// <summary>The splash picture on black while the game loads; it fades away when loading is done.</summary>
public sealed class LoaderScreen : Component
{
    [Authored]
    public RawImage LoaderImage = null!;

    [Authored]
    public RawImage BackImage = null!;

    [Authored]
    public float FadeDuration = 0.35f;

    [Authored]
    public Easing FadeCurve = Ease.OutQuad;

    [Authored]
    public LayoutElement LoaderLayoutElement = null!;

    [Authored]
    public LayoutElement BackLayoutElement = null!;

    private ISplashHelper? _splashHelper;

    /// <summary>Raised once both pictures have gone.</summary>
    public event Action? OnLoaderHide;

    /// <summary>
    /// Made on first use and then kept, so the helper that loaded the splash is also the one that
    /// unloads it.
    /// </summary>
    public ISplashHelper SplashHelper => _splashHelper ??= new SplashHelper();

    public void Show()
    {
        var splash = SplashHelper.LoadSplash();
        LoaderImage.Texture = splash;
        LoaderImage.Color = Color.White;
        LoaderImage.SceneObject.SetActive(true);
        // Without a splash there is no picture to measure, so the layout element keeps the size it
        // had.
        if (splash != null)
            SetPreferredSize(LoaderLayoutElement, SplashHelper.SplashSize);
        BackImage.Color = Color.Black;
        BackImage.SceneObject.SetActive(true);
        SetPreferredSize(BackLayoutElement, Screen.Size);
    }

    public void Hide()
    {
        // With no time to fade, OnLoaderHide is raised before Hide returns, so listeners must
        // subscribe before the call.
        if (FadeDuration <= 0)
        {
            Finish();
            return;
        }
        BackImage.FadeTo(0, FadeDuration).Ease(FadeCurve).For(this);
        // Both fades last equally long, so one of them is enough to carry Finish.
        LoaderImage.FadeTo(0, FadeDuration).Ease(FadeCurve).For(this).OnComplete(Finish);
    }

    protected override void OnDestroyed()
    {
        Tweens.Kill(this);
        if (LoaderImage.Texture is { } splash)
            SplashHelper.UnloadSplash(splash);
    }

    /// <param name="pixels">Screen pixels, which the canvas turns into its own units.</param>
    private static void SetPreferredSize(LayoutElement element, Vector2 pixels)
    {
        // At 2 pixels to the unit, a picture 1080 pixels wide asks for 540 units.
        var size = pixels / Canvas.PixelsPerUnit;
        (element.PreferredWidth, element.PreferredHeight) = (size.X, size.Y);
    }

    private void Finish()
    {
        LoaderImage.SceneObject.SetActive(false);
        BackImage.SceneObject.SetActive(false);
        OnLoaderHide?.Invoke();
    }
}

/// <summary>The loader over everything, its splash picture centred on black.</summary>
public static class LoaderScreenTemplate
{
    // Above the overlay: the loader covers the game until it is ready.
    private const float Depth = 1100;

    public const string Address = "UI/LoaderScreen";

    [Template(Address)]
    public static SceneObject Create()
    {
        var back = Ui.Box("Back").Stretch().With(new RawImage()).With(new LayoutElement());
        var splash = Ui.Box("Splash").Size(600).With(new RawImage()).With(new LayoutElement());
        return Ui.Canvas("LoaderScreen", Depth, back, splash)
            .With(
                new LoaderScreen
                {
                    BackImage = back.RequireComponent<RawImage>(),
                    BackLayoutElement = back.RequireComponent<LayoutElement>(),
                    LoaderImage = splash.RequireComponent<RawImage>(),
                    LoaderLayoutElement = splash.RequireComponent<LayoutElement>(),
                }
            );
    }
}
