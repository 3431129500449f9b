using System.Text;
using Dolcetta.Assets.Keys;

namespace Dolcetta.Assets;

internal static class AddressablesLog
{
    public const string Tag = "[AddressablesManager]";

    private const string KeysTag = Tag + "[AssetBundlesDownloadHandler] ";

    /// <summary>A development line that names every key of a download, by GUID where the key has one.</summary>
    public static void WriteKeys(IEnumerable<IAssetKey> keys, string message, bool isError)
    {
        var text = new StringBuilder(KeysTag).Append(message).Append(":\n");
        foreach (var key in keys)
            text.AppendLine(key is IGuidAssetKey guidKey ? guidKey.AssetGuid : key.RuntimeKey);
        if (isError)
            Log.Error(text.ToString());
        else
            Log.Info(text.ToString());
    }
}
