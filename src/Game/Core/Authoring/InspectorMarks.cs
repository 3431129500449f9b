namespace Dolcetta.Core.Authoring;

/// <summary>A hint on how an editing tool should show a field. None of them changes anything while playing.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class PropertyAttribute : Attribute;

public sealed class ButtonAttribute : PropertyAttribute;

public sealed class EnumFlagsAttribute : PropertyAttribute;

public sealed class SceneNameAttribute : PropertyAttribute;

public sealed class VectorCompactAttribute : PropertyAttribute;

public sealed class SerializableDictionaryAttribute : PropertyAttribute;

public class PropertyValueAttribute(string propertyName) : PropertyAttribute
{
    public string PropertyName { get; } = propertyName;
}

public sealed class SortingLayerAttribute(string propertyName) : PropertyValueAttribute(propertyName);

public sealed class EnumArrayAttribute(string propertyName, Type enumType) : PropertyAttribute
{
    public string PropertyName { get; } = propertyName;
    public Type EnumType { get; } = enumType;
}

/// <summary>Shown in an editing tool but not editable there.</summary>
public sealed class ReadOnlyAttribute : PropertyAttribute;
