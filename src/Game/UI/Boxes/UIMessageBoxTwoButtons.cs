namespace Dolcetta.UI.Boxes;

/// <summary>A question with up to two answers; choosing one closes the box, then acts.</summary>
public sealed class UIMessageBoxTwoButtons : UIMessageBox
{
    [Authored]
    public Text Caption = null!;

    [Authored]
    public Text Text = null!;

    [Authored]
    public Button Button1 = null!;

    [Authored]
    public Button Button2 = null!;

    [Authored]
    public Text Button1Caption = null!;

    [Authored]
    public Text Button2Caption = null!;

    /// <summary>The texts are shown as they are given; a button without an action is left out.</summary>
    public void Init(
        string caption,
        string text,
        string? button1Text,
        Action? onButton1ClickAction,
        string? button2Text,
        Action? onButton2ClickAction
    )
    {
        Caption.Value = caption;
        Text.Value = text;
        SetUp(Button1, Button1Caption, button1Text, onButton1ClickAction);
        SetUp(Button2, Button2Caption, button2Text, onButton2ClickAction);
    }

    private void SetUp(Button button, Text label, string? text, Action? action)
    {
        label.Value = text ?? "";
        if (action == null)
        {
            button.SceneObject.SetActive(false);
            return;
        }
        button.Clicked += () =>
        {
            Close();
            action();
        };
    }
}
