namespace Dolcetta.Assets.Errors;

/// <summary>
/// The development builds' box for the asset manager's latest error: the message stays in red over everything for ten
/// seconds of real time, and a newer one takes its place.
/// </summary>
public sealed class AddressablesErrorsGui : Component
{
    public const float ErrorCooldown = 10;

    private const float Depth = 6000;
    private const float FontSize = 32;
    private const float Margin = 20;

    private float _lastErrorTime;
    private string _lastErrorMessage = "";
    private Text? _label;
    private SceneObject? _box;

    public string LastErrorMessage => _lastErrorMessage;

    /// <summary>Whether the box shows; it is made the first time it does.</summary>
    public bool IsShown => _box?.ActiveSelf == true;

    public void ShowError(string errorMessage)
    {
        _lastErrorMessage = errorMessage;
        _lastErrorTime = Time.UnscaledSinceStart;
        Draw();
    }

    protected override void OnUpdate() => Draw();

    private void Draw()
    {
        var shown = Time.UnscaledSinceStart <= _lastErrorTime + ErrorCooldown;
        if (!shown)
        {
            _box?.SetActive(false);
            return;
        }
        _label ??= MakeLabel();
        _label.Value = _lastErrorMessage;
        _box!.SetActive(true);
    }

    private Text MakeLabel()
    {
        var label = Ui.Box("Message")
            .Stretch(Margin)
            .With(
                new Text
                {
                    Color = new Color(1, 0, 0, 1),
                    FontSize = FontSize,
                    MinFontSize = FontSize,
                    Wraps = true,
                    HasTags = false,
                    Alignment = Anchor.TopLeft,
                },
                out var text
            );
        _box = Ui.Canvas("ErrorBox", Depth, label).Spawn(Transform);
        return text;
    }
}
