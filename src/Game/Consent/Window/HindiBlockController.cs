namespace Dolcetta.Consent.Window;

/// <summary>The Hindi description, which comes in two cuts to fit a short or a long publisher's name.</summary>
public sealed class HindiBlockController : Component
{
    public const int LongNameLength = 12;

    [Authored]
    public SceneObject ShortCompanyNameBlock = null!;

    [Authored]
    public SceneObject LongCompanyNameBlock = null!;

    [Authored]
    public Text ShortCompanyNameTextView = null!;

    [Authored]
    public Text LongCompanyNameTextView = null!;

    public void SetCompanyName(string name)
    {
        var isLong = name.Length >= LongNameLength;
        ShortCompanyNameBlock.SetActive(!isLong);
        LongCompanyNameBlock.SetActive(isLong);
        (isLong ? LongCompanyNameTextView : ShortCompanyNameTextView).Value = name;
    }
}
