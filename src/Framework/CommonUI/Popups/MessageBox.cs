namespace Halvorn.Framework;

/// <summary>The box in which the services tell the player something.</summary>
public sealed class MessageBox : UiElement
{
    private float? veilAlpha;

    public override void OnShow()
    {
        var veil = Object.Get<Image>("Background");
        Ui.FadeInVeil(veil, veilAlpha ??= veil.Alpha);
    }

    public void ShowMessage(string text) => Object.Get<Label>("Box/Text").Text = text;

    /// <summary>The box shrinks away as its veil fades, which it also does as it comes.</summary>
    public void Hide() => UiManagerBase.main?.Hide<MessageBox>(fade: true);

    public override bool HandleBackButton()
    {
        Hide();
        return true;
    }
}
