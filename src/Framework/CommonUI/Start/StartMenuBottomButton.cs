namespace Halvorn.Framework;

/// <summary>Switches on the holder of a bottom button's dots, which its template keeps off.</summary>
public sealed class StartMenuBottomButton : Component
{
    protected override void BeforeFirstFrame() => Object.Child("Notifications").SetActive(true);
}
