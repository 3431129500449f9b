/*
 * Plays the consent platform on top of a form screen that the game supplies. Update derives the
 * status from the stored answer, LoadForm hands out a Form, and showing it leads to Open, which
 * stores the player's choice before calling back. The answer is loaded at construction, but the
 * status stays Unknown until Update runs or a form is answered.
 */
using Dolcetta.Engine.Json;
using Dolcetta.Engine.Storage;

namespace Dolcetta.Services.Consent;

/// <summary>
/// Asks every player, as a platform in a region that requires it would, and keeps the answer in services/consent.json.
/// The answer is written before the form calls back, so the game can read it at once.
/// </summary>
public sealed class LocalConsentPlatform : IConsentPlatform
{
    public const string FileName = "consent.json";

    private Answer _answer = ServiceFiles.Read<Answer>(FileName) ?? new Answer();

    public ConsentStatus ConsentStatus { get; private set; }

    public PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus => PrivacyOptionsRequirementStatus.Required;

    public string PurposeConsents => _answer.PurposeConsents;

    public void Update(Action<FormError?> callback) =>
        ServiceCallbacks.Post(() =>
        {
            // Any stored text counts as an answer, even one that refuses every purpose.
            ConsentStatus = PurposeConsents.Length > 0 ? ConsentStatus.Obtained : ConsentStatus.Required;
            callback(null);
        });

    public void LoadForm(Action<IConsentForm?, FormError?> callback) =>
        ServiceCallbacks.Post(() =>
        {
            // A form is handed out only when there is a screen, which Open relies on when it uses
            // the screen without a check.
            if (ConsentFormScreen.Current.Value == null)
                callback(null, new FormError(1, "The game has no screen for the consent form."));
            else
                callback(new Form(this), null);
        });

    /// <summary>
    /// Takes the same path as the first form, so a missing screen reaches the callback as the load
    /// error.
    /// </summary>
    public void ShowPrivacyOptionsForm(Action<FormError?> callback) =>
        LoadForm(
            (form, error) =>
            {
                if (form == null)
                    callback(error);
                else
                    form.Show(callback);
            }
        );

    public void Reset()
    {
        Store(new Answer());
        ConsentStatus = ConsentStatus.Unknown;
    }

    private void Store(Answer answer)
    {
        // Memory is updated first, so PurposeConsents gives the new answer without rereading the
        // file.
        _answer = answer;
        SafeFile.TryWrite(ServiceFiles.PathOf(FileName), GeneralJson.Write(answer));
    }

    private void Open(Action<FormError?> callback) =>
        ConsentFormScreen.Current.Value!.Open(
            PurposeConsents,
            purposes =>
            {
                // Answer and status are both set before the callback is posted, so the game sees
                // them together.
                Store(new Answer { PurposeConsents = purposes });
                ConsentStatus = ConsentStatus.Obtained;
                ServiceCallbacks.Post(() => callback(null));
            }
        );

    private sealed class Form(LocalConsentPlatform platform) : IConsentForm
    {
        public void Show(Action<FormError?> callback) => platform.Open(callback);
    }

    private sealed record Answer
    {
        public string PurposeConsents { get; init; } = "";
    }
}
