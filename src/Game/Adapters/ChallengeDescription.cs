namespace Steplings;

/// <summary>Tells of a challenge's map in the selected language.</summary>
internal sealed class ChallengeDescription(int number) : ChallengeData
{
    public static ChallengeData[] All =>
        [.. Enumerable.Range(1, ChallengesManager.GetChallengeCount()).Select(n => new ChallengeDescription(n))];

    public override string GetDescription() =>
        LocalizationUtils.GetLocalizedString(Strings.TABLE, $"challenge.{number}.description", "");
}
