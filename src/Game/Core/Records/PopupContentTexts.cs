/*
 * A mutable holder for a popup's header, message and button captions, filled at once or through
 * chained calls.
 */
namespace Dolcetta.Core.Records;

/// <summary>The texts of a popup with two buttons.</summary>
public sealed class PopupContentTexts
{
    /// <summary>
    /// Leaves all four texts null until they are set.
    /// </summary>
    public PopupContentTexts() { }

    public PopupContentTexts(string? header, string? message, string? firstButtonText, string? secondButtonText) =>
        UpdateAll(header, message, firstButtonText, secondButtonText);

    public string? Header { get; set; }
    public string? Message { get; set; }
    public string? FirstButtonText { get; set; }
    public string? SecondButtonText { get; set; }

    /// <summary>
    /// Replaces all four, so a null argument clears its text instead of keeping the old one.
    /// </summary>
    public void UpdateAll(string? header, string? message, string? firstButtonText, string? secondButtonText) =>
        (Header, Message, FirstButtonText, SecondButtonText) = (header, message, firstButtonText, secondButtonText);

    /// <summary>
    /// Changes this object and returns it for chaining. No copy is made, so others who hold the
    /// object see the new header too.
    /// </summary>
    public PopupContentTexts WithHeader(string? header)
    {
        Header = header;
        return this;
    }

    public PopupContentTexts WithMessage(string? message)
    {
        Message = message;
        return this;
    }

    public PopupContentTexts WithFirstButtonText(string? firstButtonText)
    {
        FirstButtonText = firstButtonText;
        return this;
    }

    public PopupContentTexts WithSecondButtonText(string? secondButtonText)
    {
        SecondButtonText = secondButtonText;
        return this;
    }
}
