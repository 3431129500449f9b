namespace Dolcetta.Flow.Content;

/// <summary>A named group of tags and smaller groups, for sorting the catalogue while it is authored.</summary>
public sealed class ContentItemsGroup : DataAsset
{
    public string groupName = "";
    public Sprite? icon;
    public List<Element> elements = [];

    public void AddTag(string tag) => (elements ??= []).Add(new Element { tag = tag });

    public void AddSubgroup(ContentItemsGroup subgroup) => (elements ??= []).Add(new Element { subgroup = subgroup });

    public bool ContainsTag(string tag, bool recursively) =>
        elements.Exists(element =>
            element.tag == tag || (recursively && element.subgroup?.ContainsTag(tag, recursively: true) == true)
        );

    public bool ContainsSubgroup(ContentItemsGroup subgroup, bool recursively) =>
        elements.Exists(element =>
            ReferenceEquals(element.subgroup, subgroup)
            || (recursively && element.subgroup?.ContainsSubgroup(subgroup, recursively: true) == true)
        );

    public bool ContainsTags(bool recursively) =>
        elements.Exists(element =>
            element.IsTag || (recursively && element.subgroup?.ContainsTags(recursively: true) == true)
        );

    public bool ContainsSubgroups() => elements.Exists(element => element.IsSubgroup);

    /// <summary>In element order; recursively, each subgroup is followed at once by its own.</summary>
    public List<ContentItemsGroup> GetAllSubgroups(bool recursively)
    {
        List<ContentItemsGroup> found = [];
        foreach (var subgroup in elements.Select(element => element.subgroup).OfType<ContentItemsGroup>())
        {
            found.Add(subgroup);
            if (recursively)
                found.AddRange(subgroup.GetAllSubgroups(recursively: true));
        }
        return found;
    }

    /// <summary>In element order; recursively, a subgroup gives its own tags in its place.</summary>
    public List<string> GetAllTags(bool recursively)
    {
        List<string> found = [];
        foreach (var element in elements)
        {
            if (!element.IsSubgroup)
                found.Add(element.tag);
            else if (recursively)
                found.AddRange(element.subgroup!.GetAllTags(recursively: true));
        }
        return found;
    }

    /// <summary>A tag, or a smaller group.</summary>
    public sealed class Element
    {
        public string tag = "";
        public ContentItemsGroup? subgroup;

        public bool IsTag => tag.Length > 0;
        public bool IsSubgroup => subgroup != null;
        public string Tag => tag;
        public ContentItemsGroup? Subgroup => subgroup;
    }
}
