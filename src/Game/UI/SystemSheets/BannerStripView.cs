/*
 * Drives a docked banner on behalf of the ad code that holds it as an IBannerStrip. The parts must
 * be assigned before creation, when the buttons are hooked up; Fill can then be called repeatedly
 * to swap the ad.
 */
using Dolcetta.Services.Ads;

namespace Dolcetta.UI.SystemSheets;

/// <summary>A house-ad banner docked at the edge of the screen. It shows whichever ad it was last given.</summary>
public sealed class BannerStripView : Component, IBannerStrip
{
    [Authored]
    public SceneObject Strip = null!;

    [Authored]
    public Image Ground = null!;

    [Authored]
    public Image Top = null!;

    [Authored]
    public Image Bottom = null!;

    [Authored]
    public Image Sweet = null!;

    [Authored]
    public Text Title = null!;

    [Authored]
    public Button[] Buttons = [];

    public event Action? Clicked;

    /// <summary>
    /// Switches the strip below this object, so the component's own object stays active while the
    /// banner is hidden.
    /// </summary>
    public bool IsShown
    {
        get => Strip.ActiveSelf;
        set => Strip.SetActive(value);
    }

    public Color Background
    {
        get => Ground.Color;
        set => Ground.Color = value;
    }

    public void Fill(HouseAd ad)
    {
        (Top.Color, Bottom.Color) = (ad.Top, ad.Bottom);
        Sweet.Sprite = Kit.Sprite(ad.Sprite);
        Title.Value = ad.Name;
    }

    public void Remove() => SceneObject.Destroy();

    protected override void OnCreated()
    {
        // Clicked is read at each press, so handlers added after creation are still reached.
        foreach (var button in Buttons)
            button.Clicked += () => Clicked?.Invoke();
    }
}
