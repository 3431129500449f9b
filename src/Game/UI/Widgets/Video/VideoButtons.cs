using Dolcetta.Engine.Localization;

namespace Dolcetta.UI.Widgets.Video;

/// <summary>The kit's gold video button, which waits with a spinner and a countdown where its icon was.</summary>
public static class VideoButtons
{
    private const float CountdownFontSize = 52;

    // Where the kit's video button keeps its icon, as shares of its content.
    private static readonly Vector4 IconSpan = new(0.06f, 0.13f, 0.26f, 0.87f);

    /// <summary>Centres the words on the button while a reward comes without a video.</summary>
    private static readonly Vector2 WordsAlone = new(-69, 0);

    public static SceneObject Create(out VideoButton video, LocalizedString key)
    {
        var root = Kit.VideoButton(out var button, key);
        var icon = root.Transform.FindDescendant("video")!;
        var content = (RectTransform)icon.Parent!;
        var spinner = new Spinner();
        content.SceneObject.Containing(
            Kit.Icon("spinner")
                .Named("Spinner")
                .Spanning(IconSpan.X, IconSpan.Y, IconSpan.Z, IconSpan.W)
                .Colored(Palette.Ink.WithAlpha(0.75f))
                .With(spinner),
            Kit.Label(out var counter, fontSize: CountdownFontSize)
                .Named("Countdown")
                .Spanning(IconSpan.X, IconSpan.Y, IconSpan.Z, IconSpan.W)
        );
        video = new VideoButton
        {
            ButtonSelf = button,
            Spinner = spinner,
            Counter = counter,
            VideoIconImage = icon.RequireComponent<Image>(),
            Content = content,
            ContentPositionWithoutIcon = WordsAlone,
        };
        return root.With(video);
    }
}
