namespace Dolcetta.UI.Widgets.Layout;

/// <summary>Switches an image's picture and colour by a state, from one preset for each state.</summary>
public class ImageStates<T> : Component
    where T : struct, Enum
{
    [Authored]
    public List<StatePreset> Presets = [.. Array.ConvertAll(Enum.GetValues<T>(), state => new StatePreset(state))];

    /// <summary>Its own object's image when none is given.</summary>
    [Authored]
    public Image? Image;

    private bool _hasState;
    private T _state;

    protected override void OnCreated() => Image ??= GetComponent<Image>();

    public void SetState(T state)
    {
        if (_hasState && EqualityComparer<T>.Default.Equals(_state, state))
            return;

        (_state, _hasState) = (state, true);
        if (Presets.Find(preset => EqualityComparer<T>.Default.Equals(preset.State, state)) is not { } chosen)
            return;
        if (Image == null)
            return;

        if (chosen.SetColor)
            Image.Color = chosen.Color;
        if (chosen.SetSprite)
            Image.Sprite = chosen.Sprite;
    }

    /// <summary>What the image shows in one state; only what its flags say is changed.</summary>
    public sealed record StatePreset(T State, bool SetSprite = false, Sprite? Sprite = null, bool SetColor = false)
    {
        public Color Color { get; init; } = Color.White;
    }
}
