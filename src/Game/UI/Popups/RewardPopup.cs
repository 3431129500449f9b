namespace Dolcetta.UI.Popups;

/// <summary>A popup that offers a reward: claiming reports true, closing false. Its service destroys it.</summary>
public sealed class RewardPopup : BasePopup
{
    [Authored]
    public Button ClaimButton = null!;

    [Authored]
    public Text RewardDescriptionLabel = null!;

    public void Show(string rewardDescription, Action<bool>? callback)
    {
        Show(callback);
        RewardDescriptionLabel.Value = rewardDescription;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ClaimButton.Clicked += Claim;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ClaimButton.Clicked -= Claim;
    }

    protected override void PopupHiden() => ReportClose();

    private void Claim() => Hide(true);
}
