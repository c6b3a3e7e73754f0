namespace Steplings;

/// <summary>Names the challenge that is about to be played, and repeats what it asks for.</summary>
internal sealed class ChallengeBriefing : Component
{
    protected override void Enabled()
    {
        int number = ChallengesManager.instance.GetActiveChallengeNumber();
        Object.Get<Label>("Title/Text").Text = ChallengesMenu.GetTitle(number - 1);
        Object.Get<Label>("Description").Text = ChallengesManager.instance.GetChallengeDescription(number - 1);
    }
}
