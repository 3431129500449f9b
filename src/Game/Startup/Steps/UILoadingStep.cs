using Dolcetta.Startup.Loading;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Startup.Steps;

/// <summary>Loads the screen configurations that the remote values select; the provider keeps them for the screens.</summary>
public sealed class UILoadingStep : GameLoadingStep
{
    private ScreenConfigProvider _screenConfigProvider = null!;

    public void Construct(ScreenConfigProvider screenConfigProvider) => _screenConfigProvider = screenConfigProvider;

    protected override Task LoadStepInternal() => _screenConfigProvider.GetConfigsAsync();
}
