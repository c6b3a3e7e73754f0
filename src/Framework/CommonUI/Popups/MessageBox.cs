namespace Halvorn.Framework;

/// <summary>The box in which the services tell the player something.</summary>
public sealed class MessageBox : UiElement
{
    public void ShowMessage(string text) => Object.Get<Label>("Box/Text").Text = text;

    public void Hide() => UiManagerBase.main?.Hide<MessageBox>();

    public override bool HandleBackButton()
    {
        Hide();
        return true;
    }
}
