namespace Dolcetta.Engine.Assets;

/// <summary>A document, a record inside one or a template's component that has names for the bake to check.</summary>
public interface ICheckedContent
{
    /// <summary>Runs only in the bake, where <see cref="Resources"/> can load everything.</summary>
    void Check(ContentCheck check);
}

/// <summary>Takes what is wrong with one asset. Any failure fails the build, under the name of the asset's file.</summary>
public abstract class ContentCheck
{
    public abstract void Fail(string problem);

    /// <summary>The address, GUID or label must name an asset of that type.</summary>
    public abstract void RequireAsset(string key, Type type);

    /// <summary>The key must be in the table of texts.</summary>
    public abstract void RequireText(string key);

    public void Require(bool condition, string problem)
    {
        if (!condition)
            Fail(problem);
    }
}
