namespace Dolcetta.Assets.Packs.Common.Templates;

/// <summary>One shared T, made when the type is first used.</summary>
public class InstanceTemplate<T>
    where T : new()
{
    public static readonly T Instance = new();
}

/// <summary>One shared T, seen as a V.</summary>
public class InstanceTemplate<T, V>
    where T : V, new()
{
    public static readonly V Instance = new T();
}
