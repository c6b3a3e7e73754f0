using System.Globalization;
using System.Text.RegularExpressions;
using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

// From a text as it was written to the one that the player reads.
public sealed partial class NotificationConfig
{
    private static readonly HRandom.Domain<int> TITLE_EMOJI_COUNT_RANGE = new(1, 3);
    private static readonly HRandom.Domain<int> TEXT_EMOJI_COUNT_RANGE = new(1, 4);

    [GeneratedRegex(@"\{([^}]*)\}")]
    private static partial Regex placeholder { get; }

    internal static string Localize(string key, string fallback) =>
        LocalizationUtils.GetLocalizedString("Notifications", key, fallback);

    /// <summary>One of the texts through which the series rotates.</summary>
    public sealed class StandardContent
    {
        /// <summary>The stem of its two keys in the string table.</summary>
        public required string id;

        public required string title;
        public required string text;
        public Feel feel;

        private int index;

        public void SetIndex(int position) => index = position;

        /// <summary>Analytics know a text by its position in the configuration.</summary>
        public string GetContentId() => index.ToString(CultureInfo.InvariantCulture);

        public string GetLocalizedTitle() => Localize($"{id}.title", title);

        public string GetLocalizedText() => Localize($"{id}.text", text);
    }

    /// <summary>A finished notification, with its placeholders filled, its emojis and its colour drawn.</summary>
    public sealed class Content(string id, string rawTitle, string rawText, string localizationId, Feel feel)
    {
        public readonly string id = id;
        public readonly string title = BuildString(rawTitle, feel, HRandom.Range(TITLE_EMOJI_COUNT_RANGE));
        public readonly string text = BuildString(rawText, feel, HRandom.Range(TEXT_EMOJI_COUNT_RANGE));
        public readonly string localizationId = localizationId;
        public readonly Color color = GetColor();

        /// <param name="rawString">
        /// May hold the name of a <see cref="Feel"/> or an <see cref="Expression"/> in braces, in any case. Anything
        /// else in braces is dropped.
        /// </param>
        public static string BuildString(string rawString, Feel feel, int emojiCount)
        {
            string filled = placeholder.Replace(rawString, ExpressionEvaluator);
            return emojiCount > 0
                ? $"{filled} {string.Concat(Enumerable.Repeat(feel, emojiCount).Select(GetEmoji))}"
                : filled;
        }

        public static string GetEmoji(Feel feel) => DrawFrom(EMOJIS.GetValueOrDefault(feel));

        public static string GetArgument(Expression expression) => DrawFrom(ARGS.GetValueOrDefault(expression));

        public static Color GetColor() => HRandom.Random(NOTIF_COLOR_PALETTE);

        private static string ExpressionEvaluator(Match placeholder)
        {
            string name = placeholder.Groups[1].Value;
            if (FindNamed<Feel>(name) is { } feel)
                return GetEmoji(feel);
            return FindNamed<Expression>(name) is { } expression ? GetArgument(expression) : "";
        }

        // Parsing alone would also accept numbers and lists.
        private static T? FindNamed<T>(string name)
            where T : struct, Enum => Enum.GetNames<T>().Contains(name, StringComparer.OrdinalIgnoreCase)
                ? Enum.Parse<T>(name, ignoreCase: true)
                : null;

        private static string DrawFrom(string[]? choices) => choices is [_, ..] ? HRandom.Random(choices) : "";
    }
}
