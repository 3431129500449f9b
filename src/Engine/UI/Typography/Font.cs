using SkiaSharp;

namespace Dolcetta.Engine.UI.Typography;

/// <summary>A typeface. It is read when the first text needs it.</summary>
public sealed class Font : Asset
{
    private readonly Lazy<SKTypeface> _typeface;

    /// <param name="open">Gives the TrueType or OpenType file.</param>
    public Font(string name, Func<Stream> open)
    {
        Name = name;
        _typeface = new Lazy<SKTypeface>(() =>
        {
            using var file = open();
            using var data = SKData.Create(file);
            return SKTypeface.FromData(data) ?? throw new InvalidDataException($"{name} is not a font.");
        });
    }

    public static Font ExtraBold { get; } = Embedded("OpenSans-ExtraBold");

    /// <summary>For running text.</summary>
    public static Font SemiBold { get; } = Embedded("OpenSans-SemiBold");

    internal SKTypeface Typeface => _typeface.Value;

    /// <summary>
    /// Reads the typefaces on another thread, so that the first text need not wait for them. A font that cannot be read
    /// fails where it is first drawn, as it would without this.
    /// </summary>
    public static void ReadAhead() => Task.Run(() => (ExtraBold.Typeface, SemiBold.Typeface));

    private static Font Embedded(string name) =>
        new(name, () => typeof(Font).Assembly.GetManifestResourceStream($"{name}.ttf")!);
}
