using System.Globalization;
using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

// The texts of the series, and a finished notification.
public sealed partial class NotificationConfig
{
    public static readonly HRandom.Domain<int> TITLE_EMOJI_COUNT_RANGE = new(1, 3);
    public static readonly HRandom.Domain<int> TEXT_EMOJI_COUNT_RANGE = new(1, 4);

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

        /// <inheritdoc cref="NotificationWriting.Fill"/>
        public static string BuildString(string rawString, Feel feel, int emojiCount) =>
            NotificationWriting.Fill(rawString, feel, emojiCount);

        public static string GetEmoji(Feel feel) => NotificationWriting.Emoji(feel);

        public static string GetArgument(Expression expression) => NotificationWriting.Argument(expression);

        public static Color GetColor() => NotificationWriting.Colour();
    }
}
