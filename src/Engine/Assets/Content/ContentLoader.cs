using System.Reflection;
using System.Text;
using Dolcetta.Engine.Assets.Documents;

namespace Dolcetta.Engine.Assets.Content;

/// <summary>
/// Turns catalogue entries into assets, each once per launch, and keeps them: the whole content fits in memory many
/// times over, and nothing that is in use can ever be taken away.
/// </summary>
public sealed class ContentLoader(IContentSource source, ContentTypes types)
{
    private static readonly PerLaunch<ContentLoader> Installed = new(() =>
        new ContentLoader(BundleStore.Current, new ContentTypes(GameHost.Current.Options.Assemblies))
    );

    private readonly Dictionary<string, object> _loaded = [];
    private readonly Stack<string> _loading = [];
    private readonly Dictionary<string, Task<Texture>> _readingAhead = [];
    private readonly List<Task<Texture>> _sheets = [];

    /// <summary>The asset at the first address has asked for the one at the second.</summary>
    public event Action<string, string>? DependencyLoaded;

    public static ContentLoader Current
    {
        get => Installed.Value;
        set => Installed.Value = value;
    }

    public Catalog Catalog => source.Catalog;

    /// <summary>How many assets it has made and keeps.</summary>
    public int LoadedCount => _loaded.Count;

    /// <summary>The sheets read ahead that are ready, which a renderer may copy before they are first drawn.</summary>
    public IEnumerable<Texture> SheetsRead =>
        _sheets.Where(sheet => sheet.IsCompletedSuccessfully).Select(sheet => sheet.Result);

    /// <summary>Whether every sheet read ahead is ready or has failed.</summary>
    public bool AreSheetsRead => _sheets.TrueForAll(sheet => sheet.IsCompleted);

    public ContentTypes Types => types;

    public static ContentException Missing(string key, Type type) => new($"There is no {type.Name} at \"{key}\".");

    /// <summary>The asset with that address or GUID, also among templates that are not baked, such as a test's.</summary>
    public CatalogEntry? EntryOf(string key)
    {
        if (Catalog.Find(key) is { } entry)
            return entry;

        var isGuid = AssetGuids.IsValid(key);
        return types
            .Templates.Where(template => (isGuid ? AssetGuids.Of(template.Address) : template.Address) == key)
            .Select(found => new CatalogEntry { Address = found.Address, Format = ContentTypes.FormatOf(found.Method) })
            .FirstOrDefault();
    }

    /// <summary>Null when the key names nothing of that type.</summary>
    public object? Find(string key, Type type) => EntryOf(key) is { } entry ? AssetTypes.As(Load(entry), type) : null;

    /// <exception cref="ContentException">The asset, or one that it loads, cannot be made.</exception>
    public object Load(CatalogEntry entry)
    {
        var address = entry.Address;
        if (_loading.TryPeek(out var user))
            DependencyLoaded?.Invoke(user, address);
        if (_loaded.TryGetValue(address, out var asset))
            return asset;
        if (_loading.Contains(address))
            throw new ContentException($"\"{address}\" loads itself.");

        _loading.Push(address);
        try
        {
            asset = Make(entry);
            // A scene comes to life itself, not as a copy, so it serves only once.
            return asset is Scene ? asset : _loaded[address] = asset;
        }
        catch (Exception failure)
        {
            _loaded.Remove(address);
            throw new ContentException($"\"{address}\" ({source.FileOf(entry)}): {failure.Message}", failure);
        }
        finally
        {
            _loading.Pop();
        }
    }

    /// <summary>
    /// Starts reading the pictures that several sprites are cut from, those in the game's own bundles, on other threads,
    /// so that the first sprite of each need not wait as long. A picture of a single sprite is read when that is asked
    /// for, since it may never be. A picture that cannot be read fails where it is loaded.
    /// </summary>
    public void ReadAheadSheets()
    {
        var sheets = Catalog
            .Entries.Where(entry => entry.Format == AssetFormat.Sprite)
            .SelectMany(sprite => sprite.Dependencies)
            .CountBy(sheet => sheet)
            .Where(sheet => sheet.Value > 1)
            .Select(sheet => Catalog.Find(sheet.Key));
        foreach (var sheet in sheets)
        {
            if (
                sheet is { Format: AssetFormat.Image, Address: var address }
                && Catalog.BundleOf(sheet) is { IsLocal: true }
                && !_loaded.ContainsKey(address)
                && !_readingAhead.ContainsKey(address)
            )
            {
                _readingAhead[address] = Task.Run(() => AssetDecoder.ReadPicture(source.Read(sheet)));
                _sheets.Add(_readingAhead[address]);
            }
        }
    }

    /// <summary>Forgets the assets that differ in the present catalogue from what they were in an earlier one.</summary>
    internal void ForgetChangedSince(Catalog earlier)
    {
        var known = earlier.Entries.Where(entry =>
            _loaded.ContainsKey(entry.Address) || _readingAhead.ContainsKey(entry.Address)
        );
        foreach (var entry in known)
        {
            var present = Catalog.Find(entry.Address);
            if (present == null || !Catalog.BundlesFor(present).SequenceEqual(earlier.BundlesFor(entry)))
            {
                _loaded.Remove(entry.Address);
                if (_readingAhead.Remove(entry.Address, out var stale))
                    _sheets.Remove(stale);
            }
        }
    }

    private object Make(CatalogEntry entry)
    {
        var address = entry.Address;
        switch (entry.Format)
        {
            case AssetFormat.Template or AssetFormat.Scene:
                var method = types.Template(address) ?? throw new ContentException("No method builds it.");
                return method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null)!;
            case AssetFormat.DocumentTemplate:
                var document = address[..^ITemplateSource.Suffix.Length];
                return Resources.Load<ITemplateSource>(document).BuildTemplate();
            case AssetFormat.Document:
                // Known before it is filled, so that documents may name each other.
                var json = Encoding.UTF8.GetString(source.Read(entry));
                return new DocumentReader(this).Read(json, address, created => _loaded[address] = created);
            case AssetFormat.Image when _readingAhead.Remove(address, out var reading):
                return new Sprite(reading.GetAwaiter().GetResult()) { Name = Path.GetFileName(address) };
            default:
                var asset = AssetDecoder.Decode(entry.Format, source.Read(entry));
                asset.Name = Path.GetFileName(address);
                return asset;
        }
    }
}
