using Dolcetta.Consent.Texts;

namespace Dolcetta.Consent.Steps;

/// <summary>One step of the consent flow, written in the consent settings.</summary>
public abstract class BaseStep : DataAsset
{
    public abstract bool IsStepReadyToDo(UserConsentContext context);

    public abstract Task DoStep(
        UserConsentSettings settings,
        UserConsentLocalization localization,
        UserConsentContext context
    );
}
