namespace Dolcetta.Cafe.Interior;

/// <summary>The remote order of the interior: which items take part, and from which interior level each shows.</summary>
public sealed class ContentElementsContainer
{
    public List<ContentElement> elements = [];
}

/// <summary>One listed interior item, by name, and the interior level from which it shows.</summary>
public sealed class ContentElement
{
    public string name = "";
    public int order;
}
