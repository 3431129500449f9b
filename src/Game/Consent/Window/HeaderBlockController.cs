/*
 * Switches the header between nothing, one big logo, and a small logo beside a second picture,
 * judging only by which sprites Setup receives. The authored fields must be filled before Setup is
 * called, and it may be called again to change the arrangement.
 */
namespace Dolcetta.Consent.Window;

/// <summary>The top of the terms window: the publisher's logo, large alone or small beside a second picture.</summary>
public sealed class HeaderBlockController : Component
{
    [Authored]
    public Image SmallLogoImage = null!;

    [Authored]
    public Image BigLogoImage = null!;

    [Authored]
    public Image TopImage = null!;

    [Authored]
    public SceneObject HeaderContainer = null!;

    [Authored]
    public SceneObject BigCompanyLogo = null!;

    [Authored]
    public SceneObject SmallCompanyLogo = null!;

    [Authored]
    public SceneObject SmallLogoExtraSpace = null!;

    [Authored]
    public SceneObject SmallLogoTopImage = null!;

    /// <summary>
    /// Both flags are false until Setup runs, then describe its latest call.
    /// </summary>
    public bool HasCompanyLogo { get; private set; }
    public bool IsBigCompanyLogo { get; private set; }

    public void Setup(Sprite? logo, Sprite? topImage)
    {
        HasCompanyLogo = logo != null;
        IsBigCompanyLogo = HasCompanyLogo && topImage == null;
        // The second picture never shows alone: with a top image but no logo, the whole container
        // goes off.
        var isSmall = HasCompanyLogo && topImage != null;

        HeaderContainer.SetActive(HasCompanyLogo);
        BigCompanyLogo.SetActive(IsBigCompanyLogo);
        SmallCompanyLogo.SetActive(isSmall);
        SmallLogoExtraSpace.SetActive(isSmall);
        SmallLogoTopImage.SetActive(isSmall);
        if (IsBigCompanyLogo)
            BigLogoImage.Sprite = logo;
        if (isSmall)
            (SmallLogoImage.Sprite, TopImage.Sprite) = (logo, topImage);
    }
}
