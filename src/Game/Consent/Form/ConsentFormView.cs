using Dolcetta.Services.Consent;

namespace Dolcetta.Consent.Form;

/// <summary>The consent form on screen: it shows the last answer and gives back the new one once.</summary>
public sealed class ConsentFormView : Component
{
    [Authored]
    public Toggle[] Switches = [];

    [Authored]
    public Button AcceptButton = null!;

    [Authored]
    public Button RejectButton = null!;

    [Authored]
    public Button SaveButton = null!;

    private Action<string>? _answered;

    /// <summary>Shows the choices of <paramref name="current"/>, or all off when there were none.</summary>
    public void Show(string current, Action<string> answered)
    {
        _answered = answered;
        var choices = ConsentPurpose.Choices(current);
        for (var i = 0; i < Switches.Length; i++)
            Switches[i].SetWithoutNotify(choices[i]);
    }

    protected override void OnCreated()
    {
        AcceptButton.Clicked += () => Answer(ConsentPurpose.AllGranted);
        RejectButton.Clicked += () => Answer(ConsentPurpose.AllDenied);
        SaveButton.Clicked += () => Answer(ConsentPurpose.Text([.. Switches.Select(toggle => toggle.IsOn)]));
    }

    private void Answer(string purposes)
    {
        var answered = _answered;
        _answered = null;
        SceneObject.Destroy();
        answered?.Invoke(purposes);
    }

    /// <summary>Opens the form for the stand-in consent platform.</summary>
    public sealed class Presenter : IConsentFormScreen
    {
        public void Open(string current, Action<string> answered)
        {
            var form = Resources.Load<SceneObject>(ConsentFormTemplate.Address).Instantiate();
            form.KeepAcrossScenes();
            form.RequireComponent<ConsentFormView>().Show(current, answered);
        }
    }
}
