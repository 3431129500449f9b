/*
 * Pairs the facts that define a slot with a texture that can be set later, and labels the slot by
 * whatever restricts it.
 */
namespace Dolcetta.Core.Splash;

public enum PlatformSplashOrientation
{
    Universal,
    Portrait,
    Landscape,
}

/// <summary>Describes one of a platform's slots for a splash picture.</summary>
public sealed record PlatformSplash(
    string SerializedPropertyName,
    string? Description,
    int Width,
    int Height,
    int TargetDevice,
    PlatformSplashOrientation Orientation
)
{
    /// <summary>
    /// Zero sizes make HasFixedSize false, so the label leaves the size out.
    /// </summary>
    public PlatformSplash(
        string serializedPropertyName,
        string? description,
        int targetDevice,
        PlatformSplashOrientation orientation
    )
        : this(serializedPropertyName, description, 0, 0, targetDevice, orientation) { }

    /// <summary>
    /// Counts in the record's generated equality and hash code, so setting it changes both.
    /// </summary>
    public Texture? Texture { get; set; }
    public bool HasFixedSize => Width > 0 && Height > 0;

    public override string ToString()
    {
        List<string> details = [];
        if (HasFixedSize)
            details.Add($"{Width}x{Height}");
        if (Orientation != PlatformSplashOrientation.Universal)
            details.Add(Orientation.ToString());

        // "Phone", 640 by 960, Portrait gives "Phone (640x960, Portrait)"; a blank description
        // leaves only the bracketed part.
        var title = string.IsNullOrWhiteSpace(Description) ? "" : $"{Description} ";
        return details.Count == 0 ? title : $"{title}({string.Join(", ", details)})";
    }
}
