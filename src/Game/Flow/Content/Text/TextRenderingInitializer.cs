namespace Dolcetta.Flow.Content.Text;

/// <summary>Installs the text renderer's loading from content at the start of a launch, before any scene.</summary>
public static class TextRenderingInitializer
{
    private static readonly PerLaunch<TextRenderingResourcesAPI?> ResourcesApi = new();

    public static void InitializeRuntime() => RegisterAPI();

    public static void RegisterAPI()
    {
        var api = new TextRenderingResourcesAPI();
        ResourcesApi.Value = api;
        Resources.Api = api;
    }
}
