using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Dolcetta.Engine.Assets.Documents;

namespace Dolcetta.Engine.Assets.Content;

/// <summary>
/// Turns catalogue entries into assets. Documents, templates and texts are made once per launch and kept, as they may
/// be changed after loading; pictures, models and sounds are kept only while something uses them or a part of them,
/// and read again when they are asked for after that. Nothing that is in use can ever be taken away.
/// </summary>
public sealed class ContentLoader(IContentSource source, ContentTypes types)
{
    private static readonly PerLaunch<ContentLoader> Installed = new(() =>
        Start(BundleStore.Current, new ContentTypes(GameHost.Current.Options.Assemblies))
    );

    /// <summary>What is being read of content folders before a launch on them exists, until the first such launch.</summary>
    private static readonly ConcurrentDictionary<string, Task<FirstReads?>> ReadingBeforeLaunch = new();

    private readonly Dictionary<string, object> _kept = [];
    private readonly Dictionary<string, WeakReference<Asset>> _used = [];

    /// <summary>Keeps a decoded asset alive while a part of it that is used alone, a texture or a mesh, is.</summary>
    private readonly ConditionalWeakTable<object, Asset> _ownerOfPart = [];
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

    /// <summary>How many assets it has made and still holds.</summary>
    public int LoadedCount => _kept.Count + _used.Values.Count(used => used.TryGetTarget(out _));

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
        if (TryGetLoaded(address, out var asset))
            return asset;
        if (_loading.Contains(address))
            throw new ContentException($"\"{address}\" loads itself.");

        _loading.Push(address);
        try
        {
            asset = Make(entry);
            // A scene comes to life itself, not as a copy, so it serves only once.
            if (asset is not Scene)
                Hold(entry, asset);
            return asset;
        }
        catch (Exception failure)
        {
            Forget(address);
            throw new ContentException($"\"{address}\" ({source.FileOf(entry)}): {failure.Message}", failure);
        }
        finally
        {
            _loading.Pop();
        }
    }

    /// <summary>
    /// Starts reading, on other threads and before any launch exists, a folder's catalogue and the pictures of the
    /// sprites that the next launch on it shows first, so that the launch need not wait for them. Only the next launch
    /// on the folder takes them. What cannot be read here is read again where the launch needs it, and fails there as
    /// it would without this.
    /// </summary>
    /// <returns>Ends when all is read, and fails if a picture cannot be.</returns>
    public static Task ReadAhead(string contentFolder, params IEnumerable<string> sprites)
    {
        var reading = ReadingBeforeLaunch.GetOrAdd(
            contentFolder,
            folder => Task.Run(() => FirstReads.Start(folder, sprites))
        );
        return reading
            .ContinueWith(read => Task.WhenAll(read.Result?.Pictures.Values.ToArray() ?? []), TaskScheduler.Default)
            .Unwrap();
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
                && !TryGetLoaded(address, out _)
                && !_readingAhead.ContainsKey(address)
            )
            {
                _readingAhead[address] = Task.Run(() => AssetDecoder.ReadPicture(source.Read(sheet)));
                _sheets.Add(_readingAhead[address]);
            }
        }
    }

    private static ContentLoader Start(BundleStore store, ContentTypes types)
    {
        var loader = new ContentLoader(store, types);
        if (
            ReadingBeforeLaunch.TryRemove(store.Folder, out var reading)
            && reading.GetAwaiter().GetResult() is { } read
            && store.TryTakeShipped(read.Catalog)
        )
        {
            foreach (var (address, picture) in read.Pictures)
                loader._readingAhead[address] = picture;
        }
        return loader;
    }

    /// <summary>Forgets the assets that differ in the present catalogue from what they were in an earlier one.</summary>
    internal void ForgetChangedSince(Catalog earlier)
    {
        var known = earlier.Entries.Where(entry =>
            _kept.ContainsKey(entry.Address)
            || _used.ContainsKey(entry.Address)
            || _readingAhead.ContainsKey(entry.Address)
        );
        foreach (var entry in known)
        {
            var present = Catalog.Find(entry.Address);
            if (present == null || !Catalog.BundlesFor(present).SequenceEqual(earlier.BundlesFor(entry)))
            {
                Forget(entry.Address);
                if (_readingAhead.Remove(entry.Address, out var stale))
                    _sheets.Remove(stale);
            }
        }
    }

    /// <summary>Whether the format's assets are decoded from bytes, which they never change, and so can be read again.</summary>
    private static bool IsDecoded(AssetFormat format) =>
        format is AssetFormat.Image or AssetFormat.Sprite or AssetFormat.Model or AssetFormat.Sound;

    /// <summary>What of an asset can be used without it: a sprite's texture, a model's meshes and materials.</summary>
    private static IEnumerable<object> PartsOf(Asset asset) =>
        asset switch
        {
            Sprite sprite => [sprite.Texture],
            Model model => PartsOf(model.Root),
            _ => [],
        };

    private static IEnumerable<object> PartsOf(ModelNode node) =>
        node.Materials.Concat<object>(node.Mesh == null ? [] : [node.Mesh]).Concat(node.Children.SelectMany(PartsOf));

    private bool TryGetLoaded(string address, [NotNullWhen(true)] out object? asset)
    {
        if (_kept.TryGetValue(address, out asset))
            return true;
        asset = _used.TryGetValue(address, out var used) && used.TryGetTarget(out var target) ? target : null;
        return asset != null;
    }

    private void Hold(CatalogEntry entry, object asset)
    {
        if (!IsDecoded(entry.Format) || asset is not Asset decoded)
        {
            _kept[entry.Address] = asset;
            return;
        }
        _used[entry.Address] = new WeakReference<Asset>(decoded);
        foreach (var part in PartsOf(decoded))
            _ownerOfPart.TryAdd(part, decoded);
    }

    private void Forget(string address)
    {
        _kept.Remove(address);
        _used.Remove(address);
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
                return new DocumentReader(this).Read(json, address, created => _kept[address] = created);
            case AssetFormat.Image when _readingAhead.Remove(address, out var reading):
                return new Sprite(reading.GetAwaiter().GetResult()) { Name = Path.GetFileName(address) };
            default:
                var asset = AssetDecoder.Decode(entry.Format, source.Read(entry));
                asset.Name = Path.GetFileName(address);
                return asset;
        }
    }

    /// <summary>A folder's catalogue, and the pictures being read of some of its sprites, by the pictures' addresses.</summary>
    private sealed record FirstReads(Catalog Catalog, Dictionary<string, Task<Texture>> Pictures)
    {
        /// <returns>Null when the catalogue cannot be read.</returns>
        public static FirstReads? Start(string contentFolder, IEnumerable<string> sprites)
        {
            var store = new BundleStore(contentFolder);
            try
            {
                store.Catalog = BundleStore.ReadShipped(contentFolder);
            }
            catch (ContentException)
            {
                return null;
            }

            var pictures = new Dictionary<string, Task<Texture>>();
            foreach (var sprite in sprites)
            {
                if (PictureOf(store, sprite) is { Address: var address } picture && !pictures.ContainsKey(address))
                    pictures[address] = Task.Run(() => AssetDecoder.ReadPicture(store.Read(picture)));
            }
            return new FirstReads(store.Catalog, pictures);
        }

        /// <summary>The installed picture that a sprite is cut from, if the sprite can be read here.</summary>
        private static CatalogEntry? PictureOf(BundleStore store, string sprite)
        {
            var catalog = store.Catalog;
            if (catalog.Find(sprite) is not { Format: AssetFormat.Sprite } entry || !IsInstalled(entry))
                return null;
            try
            {
                var picture = catalog.Find(SpriteLayout.FromBytes(store.Read(entry)).Image);
                return picture is { Format: AssetFormat.Image } && IsInstalled(picture) ? picture : null;
            }
            catch (Exception failure) when (failure is ContentException or IOException)
            {
                return null;
            }

            bool IsInstalled(CatalogEntry asset) => catalog.BundleOf(asset) is { IsLocal: true };
        }
    }
}
