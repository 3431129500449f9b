using Dolcetta.Engine.Storage;

namespace Dolcetta.TestScene;

/// <summary>Tells the test that started this process what happens in it, on standard output and in the store.</summary>
public sealed class Reporter : Component
{
    /// <summary>The popup has arrived.</summary>
    public const string ReadyLine = "ready";

    public const string ClickLine = "click";

    /// <summary>Stored at the last moment, so that only a clean end saves it.</summary>
    public const string QuitKey = "quitCleanly";

    private const int ReadyFrame = 40;

    private Vector2 _reportedSize;

    public static string ScreenLine(int width, int height) => $"screen {width}x{height}";

    protected override void OnCreated() =>
        SceneManager.Find<Menu>()!.Button.Clicked += () => Console.WriteLine(ClickLine);

    protected override void OnUpdate()
    {
        if (Screen.Size != _reportedSize)
            Console.WriteLine(ScreenLine(Screen.Width, Screen.Height));
        _reportedSize = Screen.Size;
        if (Time.Frame == ReadyFrame)
            Console.WriteLine(ReadyLine);
    }

    protected override void OnQuit() => SettingsStore.Current.SetInt(QuitKey, 1);
}
