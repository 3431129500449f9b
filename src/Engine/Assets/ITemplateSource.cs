namespace Dolcetta.Engine.Assets;

/// <summary>
/// A document that builds a template from its data. The template is an asset of its own, at the document's address
/// plus <see cref="Suffix"/>, so the document can be read without loading the template's models.
/// </summary>
public interface ITemplateSource
{
    const string Suffix = "/Template";

    SceneObject BuildTemplate();
}
