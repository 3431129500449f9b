using Dolcetta.Consent;
using Dolcetta.Engine.Json;
using Dolcetta.Engine.Storage;
using Dolcetta.Services;
using Dolcetta.Services.Testers;

namespace Dolcetta.Testing;

/// <summary>The player's answers to the terms window and the consent form.</summary>
public static class Consenting
{
    /// <summary>Stores what accepting the current terms stores, before the game starts.</summary>
    internal static void AcceptTermsBeforehand()
    {
        var settings = Resources.Load<UserConsentSettings>(UserConsentSettings.ResourcePath);
        SettingsStore.Current.SetInt(UserConsentContext.GdprConsentKey, 1);
        SettingsStore.Current.SetString(UserConsentContext.TermsPrivacyVersionKey, settings.TermsPrivacyVersion);
    }

    extension(Driver game)
    {
        /// <summary>Writes the testers' switches, before the game starts or while it runs.</summary>
        public void Switch(Switches switches) =>
            File.WriteAllText(
                Path.Combine(
                    Directory.CreateDirectory(Path.Combine(game.Folder, ServiceFiles.Folder)).FullName,
                    Switches.FileName
                ),
                GeneralJson.Write(switches)
            );

        /// <summary>Accepts the terms window, which must be showing.</summary>
        public void AcceptTerms()
        {
            game.WaitFor("ConsentWindow/Accept");
            game.Click("ConsentWindow/Accept");
            game.WaitUntilGone("ConsentWindow");
        }
    }
}
