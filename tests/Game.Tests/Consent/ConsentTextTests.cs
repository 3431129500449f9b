/*
 * Pins how Hindi, Arabic and Hebrew consent texts are turned into what the game's fonts can draw,
 * and that the consent steps keep their order.
 */
using Dolcetta.Consent;
using Dolcetta.Consent.Steps;
using Dolcetta.Consent.Texts;

namespace Dolcetta.Tests.Consent;

public sealed class ConsentTextTests
{
    /// <summary>
    /// The glyphs follow the drawn order: the vowel sign typed last in the first row comes out
    /// first, as "f" before "d".
    /// </summary>
    [Theory]
    [InlineData("कि", "fd")]
    [InlineData("'a' 'b'", "^a* ^b*")]
    [InlineData("स्थि", "fLFk")]
    [InlineData("कर्म", "deZ")]
    public void HindiBecomesTheGlyphsOfItsFont(string unicode, string glyphs) =>
        Assert.Equal(glyphs, UnicodeToKruti.Convert(unicode));

    [Fact]
    public void ArabicLettersJoinAndReadRightToLeft()
    {
        // Beh, alef, lam: beh joins forward into alef, which never joins on; lam stands alone.
        Assert.Equal(
            "\uFEDD\uFE8E\uFE91",
            ArabicFixer.Fix("\u0628\u0627\u0644", showTashkeel: false, useHinduNumbers: true)
        );
        // Lam followed by alef becomes one joined letter, not two.
        Assert.Equal("\uFEFB", ArabicFixer.Fix("\u0644\u0627", false, false));
        Assert.Equal("\u0662\u0661", ArabicFixer.Fix("12", false, true));
    }

    [Fact]
    public void HebrewWordsSwapPlacesButKeepTheirLetters() =>
        Assert.Equal("cd ab", TextRtlConverter.SwitchRTL("ab cd"));

    [Fact]
    public void StepsOutOfOrderAreRefused()
    {
        // The GDPR step stands second here, which is enough for CheckSteps to throw.
        var settings = new UserConsentSettings { Steps = [new CmpStep(), new GdprStep(), new AttStep()] };
        var failure = Assert.Throws<InvalidOperationException>(settings.CheckSteps);
        Assert.Equal("[Velmor User Consent Manager] GDPR step should be first!", failure.Message);
    }
}
