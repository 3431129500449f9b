namespace Dolcetta.Consent.Texts;

/// <summary>Puts a right-to-left text stored in display order into the order of its words on screen.</summary>
public static class TextRtlConverter
{
    /// <summary>Reverses the order of the words; each word keeps its letters in their order.</summary>
    public static string SwitchRTL(string text) => string.Join(' ', text.Split(' ').Reverse());
}
