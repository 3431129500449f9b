using Dolcetta.TestScene;
using Dolcetta.UI.Styling;

namespace Dolcetta.Workbench.Tours;

/// <summary>A contact sheet of the icons of each kind of collectable, to judge them side by side.</summary>
internal sealed class CatalogueTour : ITour
{
    private const int StepsToSettle = 20;
    private const int Columns = 5;
    private const float Cell = 1080f / Columns;
    private const float CellHeight = 246;
    private const float IconSize = 190;
    private const float NameSize = 30;
    private const float SmallestName = 20;
    private const float FirstRowY = 690;

    /// <summary>The kinds, each by the icons it owns. Toppings have no models, so their icons carry a prefix.</summary>
    private static readonly (string Sheet, string Title, Func<string, bool> Owns)[] Kinds =
    [
        ("catalogue-nozzles", "Nozzles", ModelIn("Nozzles")),
        ("catalogue-toppings", "Toppings", name => name.StartsWith("Topping", StringComparison.Ordinal)),
        ("catalogue-confitures", "Confitures", ModelIn("Confitures")),
        ("catalogue-desserts", "Desserts", ModelIn("Desserts")),
        ("catalogue-themed", "Themed", ModelIn("Themed")),
    ];

    public void Play(Photographer photographer)
    {
        using var launch = new ShowcaseLaunch();
        SceneManager.Load(new Scene("Catalogue", Kitchen.Create()));
        var icons = Resources.AddressesIn("Icons").Select(address => address["Icons/".Length..]).ToList();
        foreach (var (sheet, title, owns) in Kinds)
        {
            var screen = Sheet(title, [.. icons.Where(owns).Order(StringComparer.Ordinal)]).Instantiate();
            launch.Step(StepsToSettle);
            photographer.Shoot(sheet);
            screen.Destroy();
        }
    }

    private static Func<string, bool> ModelIn(string folder)
    {
        var names = new Lazy<HashSet<string>>(() =>
            [.. Resources.AddressesIn($"Models/{folder}").Select(address => address[(address.LastIndexOf('/') + 1)..])]
        );
        return name => names.Value.Contains(name);
    }

    private static SceneObject Sheet(string title, IReadOnlyList<string> names)
    {
        var heading = Kit.Heading(out var text, fontSize: 64).At(0, 860);
        text.Value = $"{title} ({names.Count})";
        var entries = names.Select(
            (name, i) => Entry(name).At((i % Columns - (Columns - 1) / 2f) * Cell, FirstRowY - i / Columns * CellHeight)
        );
        return Kit.Screen([Kit.Backdrop(Color.Hex(0xE4F6FF), Color.Hex(0xB9CCF4)), heading, .. entries]);
    }

    /// <summary>The icon, with its name small beneath. The names are the icons' own, not the game's texts.</summary>
    private static SceneObject Entry(string name)
    {
        var icon = Kit.Icon(out var picture).Size(IconSize).At(0, 22);
        picture.Sprite = Resources.Load<Sprite>($"Icons/{name}");
        var caption = Kit.Caption(out var text, fontSize: NameSize)
            .Size(Cell - 12, NameSize * 1.4f)
            .At(0, -CellHeight / 2 + 24);
        (text.Value, text.MinFontSize) = (name, SmallestName);
        return Ui.Box(name).Size(Cell, CellHeight).Containing(icon, caption);
    }
}
