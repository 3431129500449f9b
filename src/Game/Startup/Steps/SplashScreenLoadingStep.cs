using Dolcetta.Startup.Loading;
using Dolcetta.UI.Widgets.Layout;

namespace Dolcetta.Startup.Steps;

/// <summary>Shows the splash picture, or fades it away; once it has faded, its object is gone for the launch.</summary>
public sealed class SplashScreenLoadingStep : GameLoadingStep
{
    public enum Behaviour
    {
        Show = 0,
        Hide = 1,
    }

    public Behaviour behaviour;

    private LoaderScreen _loaderScreen = null!;

    public void Construct(LoaderScreen loaderScreen) => _loaderScreen = loaderScreen;

    /// <summary>Finishes at once; the fade runs on by itself.</summary>
    protected override Task LoadStepInternal()
    {
        switch (behaviour)
        {
            case Behaviour.Show:
                _loaderScreen.Show();
                break;
            case Behaviour.Hide:
                _loaderScreen.OnLoaderHide += OnLoaderHide;
                _loaderScreen.Hide();
                break;
        }
        return Task.CompletedTask;
    }

    private void OnLoaderHide()
    {
        _loaderScreen.OnLoaderHide -= OnLoaderHide;
        _loaderScreen.SceneObject.Destroy();
    }
}
