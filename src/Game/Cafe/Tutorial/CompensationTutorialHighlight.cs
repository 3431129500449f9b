namespace Dolcetta.Cafe.Tutorial;

/// <summary>The hint that offers the old room's coins: the sum, the coin the flight starts from, and the button to collect.</summary>
public sealed class CompensationTutorialHighlight : Component
{
    private const float FadeSeconds = 0.3f;

    [Authored]
    public Transform CoinsIcon = null!;

    [Authored]
    public Text CoinsLabel = null!;

    [Authored]
    public CanvasGroup clickGroup = null!;

    [Authored]
    public Button clickButton = null!;

    public event Action? Clicked;

    protected override void OnCreated() => clickButton.Clicked += OnClicked;

    protected override void OnDestroyed()
    {
        clickButton.Clicked -= OnClicked;
        Clicked = null;
    }

    private void OnClicked()
    {
        Clicked?.Invoke();
        clickGroup.TakesHits = false;
        clickGroup.FadeTo(0, FadeSeconds);
    }
}
