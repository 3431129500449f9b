using Dolcetta.Engine.Storage;

namespace Dolcetta.TestScene;

/// <summary>Saves one version of the settings after another, and tells each one's number once it is on disk.</summary>
public static class EndlessSaver
{
    public const string VersionKey = "version";
    public const string PayloadKey = "payload";

    /// <summary>Long, and of a different length for neighbouring versions, so that a mix of two would show.</summary>
    public static string PayloadOf(int version) =>
        string.Concat(Enumerable.Repeat($"{version};", 5000 + version % 7 * 3000));

    public static void Run(string folder)
    {
        using var host = new GameHost(new HostOptions { DataFolder = folder });
        var store = SettingsStore.Current;
        for (var version = store.GetInt(VersionKey) + 1; ; version++)
        {
            store.SetInt(VersionKey, version);
            store.SetString(PayloadKey, PayloadOf(version));
            store.Save();
            host.Step();
            FileWriter.Current.Finish();
            Console.WriteLine(version);
        }
    }
}
