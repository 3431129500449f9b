namespace Dolcetta.Cafe.Interior;

/// <summary>Marks where the interior room shows the objects of one subcategory; the room reads it and removes it.</summary>
public sealed class ConstructionPlaceholder : Component
{
    [Authored]
    public string subcategory = "";

    public string Subcategory => subcategory;
}
