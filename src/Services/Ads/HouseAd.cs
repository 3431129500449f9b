namespace Dolcetta.Services.Ads;

/// <summary>One of the stand-in's own ads: an invented sweet, its picture and the colours of its card.</summary>
/// <param name="Sprite">The name of its picture among the game's sprites.</param>
public sealed record HouseAd(string Creative, string Name, string Tagline, string Sprite, Color Top, Color Bottom)
{
    /// <summary>The sweets the stand-in advertises, in turn.</summary>
    public static readonly IReadOnlyList<HouseAd> All =
    [
        new(
            "sample-moonmallow",
            "Moonmallow Swirls",
            "Fluffy clouds of berry cream!",
            "ad_moonmallow",
            Color.Hex(0xFF9CC4),
            Color.Hex(0xB8407A)
        ),
        new(
            "sample-fizzlepop",
            "Fizzlepop Lollies",
            "They sparkle on your tongue!",
            "ad_fizzlepop",
            Color.Hex(0x7FD3FF),
            Color.Hex(0x3A62C9)
        ),
        new(
            "sample-pistachio",
            "Pistachio Pillows",
            "Soft, nutty and a little bit silly.",
            "ad_pistachio",
            Color.Hex(0xB5EFA0),
            Color.Hex(0x3E9A4E)
        ),
        new(
            "sample-caramoon",
            "Caramoon Rings",
            "Golden glaze, sprinkled with joy!",
            "ad_caramoon",
            Color.Hex(0xFFD978),
            Color.Hex(0xD06A2C)
        ),
    ];

    /// <summary>The next sweet in turn, counting from the <paramref name="shown"/>-th ad.</summary>
    public static HouseAd Next(int shown) => All[shown % All.Count];
}
