using System.Diagnostics.CodeAnalysis;

namespace Dolcetta.Core.Extensions;

/// <summary>Absence, for a reference of any type.</summary>
public static class ObjectExtension
{
    /// <summary>Also true for a destroyed object or component.</summary>
    public static bool IsNull([NotNullWhen(false)] this object? obj) =>
        obj is null or SceneElement { IsDestroyed: true };
}
