/*
 * Checks that a translated text keeps its number parameter in step with its key, and that a
 * missing parameter is logged without stopping the translation. The label carries the localized
 * text and, in the first test, the parameter component that Translate feeds.
 */
using Dolcetta.UI.Localization;

namespace Dolcetta.Tests.UI.Services;

public class LocalizationTests
{
    [Fact]
    public void ANumberFollowsItsTextToAnotherKeyAndReplacesItsOwnValue()
    {
        using var game = Driver.Launch();
        var label = Ui.Text("Level", "", 60, out var text).With(new LocalizedText());
        label.AddComponent(
            new IntLocalizationParameter
            {
                LocalizeStringEvent = label.RequireComponent<LocalizedText>(),
                ParameterName = "level",
            }
        );
        Ui.Canvas("Hud", 10, label).Spawn();

        text.Translate("label_level", 5);
        Assert.Equal("Level 5", text.Value);
        // The new key places the number at the front, so the parameter has to be filled into the
        // new pattern and not into the old text.
        text.Translate("label_levels_left", 7);
        Assert.Equal("7 levels to go", text.Value);
        // The key stays the same and just the number changes, which must still refresh the text.
        text.Translate("label_levels_left", 8);
        Assert.Equal("8 levels to go", text.Value);
    }

    [Fact]
    public void ATextWithoutItsParameterIsStillPointedAtTheKeyAndTheGapIsLogged()
    {
        using var game = Driver.Launch();
        var label = Ui.Text("Plain", "", 60, out var text).With(new LocalizedText());
        Ui.Canvas("Hud", 10, label).Spawn();
        // Allowed before the call that logs it; the message ends with the label's object name.
        game.Log.Allow("The IntLocalizationParameter component was not found. Plain");

        text.Translate("label_ok", 3);
        Assert.Equal("OK", text.Value);
        Assert.False(LocalizationService.Instance.HasKey("label_missing"));
        LocalizationService.Instance.ChangeLanguageOnNext();
        Assert.Equal(0, LocalizationService.Instance.CurrentLanguageIndex);
    }
}
