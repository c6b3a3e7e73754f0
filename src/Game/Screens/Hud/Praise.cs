namespace Steplings;

/// <summary>Words of praise. Each is looked up by its English wording: "Good job!" is "praise.good-job".</summary>
internal static class Praise
{
    public static string Translate(string words) => LocalizationUtils.GetLocalizedString(
        Strings.TABLE, $"praise.{words.TrimEnd('!').Replace(' ', '-').ToLowerInvariant()}", words);
}
