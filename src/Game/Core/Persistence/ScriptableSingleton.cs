namespace Dolcetta.Core.Persistence;

/// <summary>A settings document that exists once, at the address that is its class's name.</summary>
public abstract class ScriptableSingleton<T> : DataAsset
    where T : ScriptableSingleton<T>, new()
{
    private static readonly PerLaunch<T?> CachedInstance = new();

    public static string FileName => typeof(T).Name;

    /// <summary>Also true once <see cref="Instance"/> has fallen back on the built-in values.</summary>
    public static bool DoesInstanceExist => (CachedInstance.Value ??= Resources.Find<T>(FileName)) != null;

    /// <summary>The document or, when there is none, an instance with the built-in values.</summary>
    public static T Instance
    {
        get
        {
            if (!DoesInstanceExist)
                CustomDebug.LogWarning($"No instance of {FileName} found, using default values");
            return CachedInstance.Value ??= new T();
        }
    }
}
