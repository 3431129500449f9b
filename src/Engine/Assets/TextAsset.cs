namespace Dolcetta.Engine.Assets;

/// <summary>A text file of the content, such as a shader.</summary>
public sealed class TextAsset(string text) : Asset
{
    public string Text { get; } = text;
}
