namespace Halvorn.Framework;

/// <summary>A box over the list that is about one challenge and has one thing to start.</summary>
public abstract class ChallengesMenuBox : Component
{
    private Action? start;

    /// <param name="onStart">What the start button does from now on.</param>
    public virtual void Present(int index, Action onStart)
    {
        Object.Get<Label>("Box/TopBar/Title").Text = ChallengesMenu.GetTitle(index);
        var button = Object.Get<Button>("Box/Buttons/Start");
        button.Clicked -= start;
        button.Clicked += start = onStart;
    }
}
