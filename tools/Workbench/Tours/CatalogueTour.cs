/*
 * Draws one sheet of captioned icons for each kind and photographs it over a single kitchen scene.
 * The icon names are listed once; each kind's Owns test then picks its own, by a name shared with
 * a model or, for toppings, by prefix. An icon that no kind owns appears on no sheet, and one that
 * two kinds own appears on both.
 */
using Dolcetta.TestScene;
using Dolcetta.UI.Styling;

namespace Dolcetta.Workbench.Tours;

/// <summary>A contact sheet of the icons of each kind of collectable, to judge them side by side.</summary>
internal sealed class CatalogueTour : ITour
{
    private const int StepsToSettle = 20;
    private const float SheetWidth = 1080;
    private const float HeadingY = 860;
    private const float NameSize = 30;
    private const float SmallestName = 20;

    /// <summary>The kinds, each by the icons it owns. Toppings have no models, so their icons carry a prefix.</summary>
    private static readonly (string Sheet, string Title, Func<string, bool> Owns)[] Kinds =
    [
        ("catalogue-nozzles", "Nozzles", ModelIn("Nozzles")),
        ("catalogue-toppings", "Toppings", name => name.StartsWith("Topping", StringComparison.Ordinal)),
        ("catalogue-confitures", "Confitures", ModelIn("Confitures")),
        ("catalogue-desserts", "Desserts", ModelIn("Desserts")),
        ("catalogue-themed", "Themed", ModelIn("Themed")),
        ("catalogue-interior", "Interior", ModelIn("Interior")),
    ];

    public void Play(Photographer photographer)
    {
        using var launch = new ShowcaseLaunch();
        SceneManager.Load(new Scene("Catalogue", Kitchen.Create()));
        var icons = Resources.AddressesIn("Icons").Select(address => address["Icons/".Length..]).ToList();
        foreach (var (sheet, title, owns) in Kinds)
        {
            // Ordinal order keeps the layout the same whatever the machine's culture.
            var screen = Sheet(title, [.. icons.Where(owns).Order(StringComparer.Ordinal)]).Instantiate();
            launch.Step(StepsToSettle);
            photographer.Shoot(sheet);
            // Removed before the next kind is drawn, or the sheets would pile up in the same
            // scene.
            screen.Destroy();
        }
    }

    private static Func<string, bool> ModelIn(string folder)
    {
        // Kinds is a static table, so listing the models here directly would happen while the type
        // initialises. Lazy puts it off until the first icon is tested, which is after Play has
        // made the launch, and then keeps the set for the remaining icons.
        var names = new Lazy<HashSet<string>>(() =>
            [.. Resources.AddressesIn($"Models/{folder}").Select(address => address[(address.LastIndexOf('/') + 1)..])]
        );
        return name => names.Value.Contains(name);
    }

    /// <summary>The fewer the icons, the larger each is drawn.</summary>
    private static SceneObject Sheet(string title, IReadOnlyList<string> names)
    {
        var columns =
            names.Count <= 9 ? 3
            : names.Count <= 20 ? 4
            : 5;
        // Nine icons give 3 columns of 360, twenty give 4 of 270, and twenty-one give 5 of 216.
        var cell = SheetWidth / columns;
        var (width, height) = (cell, cell + NameSize);
        var heading = Kit.Heading(out var text, fontSize: 64).At(0, HeadingY);
        text.Value = $"{title} ({names.Count})";
        // Columns are centred on zero and rows run downward. With 3 columns a cell is 360 by 390,
        // so x is -360, 0 or 360, the first row sits at 860 - 80 - 195 = 585 and the second at
        // 195. The row number relies on i / columns being whole-number division before the
        // multiplication.
        var entries = names.Select(
            (name, i) =>
                Entry(name, width, height)
                    .At((i % columns - (columns - 1) / 2f) * width, HeadingY - 80 - height / 2 - i / columns * height)
        );
        return Kit.Screen(Kit.Backdrop(Color.Hex(0xE4F6FF), Color.Hex(0xB9CCF4)), [heading, .. entries]);
    }

    /// <summary>The icon, with its name small beneath. The names are the icons' own, not the game's texts.</summary>
    private static SceneObject Entry(string name, float width, float height)
    {
        var icon = Kit.Icon(out var picture).Size(width * 0.88f).At(0, NameSize / 2 + 8);
        picture.Sprite = Resources.Load<Sprite>($"Icons/{name}");
        var caption = Kit.Caption(out var text, fontSize: NameSize)
            .Size(width - 12, NameSize * 1.4f)
            .At(0, -height / 2 + 24);
        (text.Value, text.MinFontSize) = (name, SmallestName);
        return Ui.Box(name).Size(width, height).Containing(icon, caption);
    }
}
