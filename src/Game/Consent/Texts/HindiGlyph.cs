namespace Dolcetta.Consent.Texts;

/// <summary>Writes its label's Hindi text in the glyph codes of the Hindi font once it starts.</summary>
public sealed class HindiGlyph : Component
{
    [Authored]
    public Text HindiText = null!;

    protected override void OnFirstFrame() => HindiText.Value = UnicodeToKruti.Convert(HindiText.Value);
}
