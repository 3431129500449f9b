using Dolcetta.Engine.Localization;

namespace Dolcetta.UI.Widgets.Layout;

/// <summary>
/// Gives a group of self-sizing labels the size of the smallest of them, so that buttons side by side read alike in
/// every language; it measures again after each change of language.
/// </summary>
public sealed class TextSizeEqualizer : Component
{
    // The labels take their new words in the frames after the change.
    private const int FramesToSettle = 2;

    [Authored]
    public List<Text?> Texts = [];

    private bool _needsRebuild;

    // The size each label was authored at, which bounds its fitting: a label made smaller for a long language grows
    // back in a short one.
    private readonly Dictionary<Text, float> _authoredSizes = [];

    protected override void OnEnabled()
    {
        Locales.Changed += OnLocaleChanged;
        _needsRebuild = true;
    }

    protected override void OnDisabled() => Locales.Changed -= OnLocaleChanged;

    protected override void OnLateUpdate()
    {
        if (!_needsRebuild)
            return;

        _needsRebuild = false;
        var size = float.MaxValue;
        for (var i = 0; i < Texts.Count; i++)
        {
            if (Texts[i] is not { } text)
            {
                Log.Warning($"Text at index {i} is null");
                continue;
            }
            text.FontSize = _authoredSizes.TryAdd(text, text.FontSize) ? text.FontSize : _authoredSizes[text];
            text.AutoSize = true;
            size = MathF.Min(size, text.FittedFontSize);
        }
        foreach (var text in Texts)
        {
            if (text == null)
                continue;
            text.AutoSize = false;
            text.FontSize = size;
        }
    }

    private void OnLocaleChanged() => RebuildLater().Forget();

    private async Task RebuildLater()
    {
        await Wait.Frames(FramesToSettle, Lifetime);
        _needsRebuild = true;
    }
}
