namespace Halvorn.Framework;

/// <summary>Describes a challenge that is ready to be played.</summary>
public sealed class ChallengesMenuChallengeBox : ChallengesMenuBox
{
    public override void Present(int index, Action onStart)
    {
        base.Present(index, onStart);
        Object.Get<Label>("Box/Description").Text = ChallengesManager.instance.GetChallengeDescription(index);
    }
}
