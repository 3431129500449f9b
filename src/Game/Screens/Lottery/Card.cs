namespace Dolcetta.Screens.Lottery;

/// <summary>
/// One card of the lottery: a back to pick, and a front that shows the coins or the item it hides. What lies on the
/// front is drawn only while the front faces the player.
/// </summary>
public sealed class Card : Component
{
    [Authored]
    public MeshRenderer[] BackRenderers = [];

    /// <summary>The item's picture on the front.</summary>
    [Authored]
    public Image ItemRenderer = null!;

    [Authored]
    public SceneObject CoinsIcon = null!;

    [Authored]
    public Text CoinsText = null!;

    [Authored]
    public ParticleSystem Confetti = null!;

    /// <summary>What lies on the front, hidden while the back is seen.</summary>
    [Authored]
    public SceneObject FrontContent = null!;

    public bool IsOpened { get; set; }

    public Color BackColor
    {
        set
        {
            foreach (var back in BackRenderers)
                back.Tint = value;
        }
    }

    public void ShowItem(Sprite? icon)
    {
        ItemRenderer.SceneObject.SetActive(true);
        ItemRenderer.Sprite = icon;
        CoinsIcon.SetActive(false);
        CoinsText.Value = "";
    }

    public void ShowCoins(int amount)
    {
        ItemRenderer.SceneObject.SetActive(false);
        CoinsIcon.SetActive(true);
        CoinsText.SetNumber(amount);
    }

    public void Celebrate(bool withEffects)
    {
        if (!withEffects)
            return;
        Confetti.Clear();
        Confetti.Play();
    }

    // The front lies half a turn from the rest pose, whose back faces the player along -z.
    protected override void OnLateUpdate() => FrontContent.SetActive(Transform.Forward.Z < 0);
}
