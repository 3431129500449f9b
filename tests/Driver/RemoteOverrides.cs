using Dolcetta.Engine.Json;
using Dolcetta.Engine.Storage;
using Dolcetta.Services;
using Dolcetta.Services.RemoteConfig;
using Newtonsoft.Json;

namespace Dolcetta.Testing;

/// <summary>The remote values that every launch of the tests starts from, beside those a test writes itself.</summary>
public static class RemoteOverrides
{
    public const string CafeTutorialKey = "IsCafeTutorialEnable";

    /// <summary>Adds the switch to the overrides already written, unless they name it or cannot be read.</summary>
    internal static void SwitchOffCafeTutorial()
    {
        var path = ServiceFiles.PathOf(LocalRemoteConfig.FileName);
        Dictionary<string, object?> overrides = [];
        if (File.Exists(path))
        {
            try
            {
                overrides = GeneralJson.Read<Dictionary<string, object?>>(File.ReadAllText(path)) ?? [];
            }
            catch (JsonException)
            {
                // A test of a damaged file keeps it as written.
                return;
            }
        }
        if (overrides.TryAdd(CafeTutorialKey, "false"))
            SafeFile.TryWrite(path, GeneralJson.Write(overrides));
    }
}
