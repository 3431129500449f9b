/*
 * Plays a vibration and, when chosen, a click sound for a button press. OnFirstFrame subscribes
 * OnClick to a button found at or below this component, and OnClick uses the services given
 * through Construct.
 */
using Dolcetta.Core.Sound;
using Dolcetta.Services.Haptics;
using Dolcetta.UI.Services;

namespace Dolcetta.UI.Widgets.Buttons;

/// <summary>A button's haptic and click sound.</summary>
public sealed class ButtonTaptic : Component
{
    private const string ClickSound = "ClickButtons";

    [Authored]
    public HapticTypes HapticType = HapticTypes.LightImpact;

    [Authored]
    public SoundType Sound = SoundType.Click;

    private Button? _button;

    // The system's own sheets, made outside the game, get no services and stay quiet.
    private VibrationService? _vibrationService;
    private SoundHelper? _audio;

    public enum SoundType
    {
        None = 0,
        Click = 1,
    }

    public void Construct(VibrationService vibrationService, SoundHelper soundHelper) =>
        (_vibrationService, _audio) = (vibrationService, soundHelper);

    public void OnClick()
    {
        // The vibration does not depend on Sound: None silences only the click.
        _vibrationService?.Vibrate(HapticType);
        if (Sound == SoundType.Click)
            _audio?.PlaySound(ClickSound);
    }

    protected override void OnFirstFrame()
    {
        // Inactive children are searched too, so a button hidden at the first frame is still
        // wired.
        _button = GetComponentInChildren<Button>(includeInactive: true);
        if (_button != null)
            _button.Clicked += OnClick;
    }
}
