using System.Text.RegularExpressions;
using Halvorn.Framework.Utils;
using static Halvorn.Framework.NotificationConfig;

namespace Halvorn.Framework;

/// <summary>
/// From a text as it was written to the one that the player reads: the placeholders filled, emojis added, a colour
/// drawn. An entry that stands twice in a set is drawn twice as often.
/// </summary>
internal static partial class NotificationWriting
{
    public static readonly Dictionary<Feel, string[]> EMOJIS = new()
    {
        [Feel.ALL] = Words(
            "😂 🤣 😃 😀 😄 😁 🙃 😌 ☺️ 😊 😉 🤠 😜 😋 😝 😛 🤪 😍 😘 🥰 😻 🤩 🤗 😎 🥳 🥺",
            "😞 😩 😖 😢 😥 😭 ☹️ 🙁 😟 🤔 😬 😏 😑 😐 😶 🙄 😒 🤨 🤐 🧐 🤢 🥶 🤮 🥴 😷 😤",
            "😬 🤕 😖 😡 😠 😱 😨 😰 😳 😵 😮 😯 😲 😧 🤯 😺 😸 😹 😿 😼 😾 🙀 💞 💕 💓 💘",
            "💖 💗 ❤️ 💛 🧡 💚 💙 💔 🕺 💃 🎉 🎈 🎄 🎃 🌹 🎀 💯 ⚽ 🏀 🏅 🥇 🎖 👑 🏆 ✨ 🎁",
            "💥 💣 🔥 🐽 🦄 🐘 🐨 🦞 🦖 🐙 🐊 🦁 👽 👻 🐞 🌞 🌙 💩 🤡 🙈 👿 😈 💀 ☠️ 👺 👹",
            "🍃 🍂 🌧 🌱 💧 🌵 🕸 🎮 🎯 🚀 💰 🔱 ❌ ❗ ⏰ 🧠 👁 🎸 🥁 🎲 🗡 🧨 👀"),
        [Feel.JOYFUL] = Words("😄 😇 😍 🥰 😛 🤗 😬 😻"),
        [Feel.COOL] = Words("🤠 😎 👻 😏 🤩 😉 😈"),
        [Feel.ACHIEVEMENT] = Words("🔥 🎖 🏆 ⭐️ 🏅 👑 💯 👏"),
        [Feel.PRIZE] = Words("🎁 🎈 🎉 💰 🤑 💵 🥳"),
        [Feel.SAD] = Words("🥺 😩 😵 😟 😢"),
        [Feel.COMPETITIVE] = Words("💪 ✌️ 🔥 💯 🏆 😡 😠"),
        [Feel.HUNGRY] = Words("😛 😋 🤤"),
        [Feel.FRUSTRATED] = Words("😥 🤕 🤯 😡 👿 ☠️ 😤 😫"),
        [Feel.SURPRISED] = Words("🤨 😳 🤯 😱 😨 🤐 😲"),
    };

    public static readonly Dictionary<Expression, string[]> ARGS = new()
    {
        [Expression.NAME] = Words(
            "Ada Ali Anna Ben Clara Daniel Elena Emma Felix Hana Ivan Julia Kai",
            "Lena Leo Lucas Maya Mia Nina Noah Omar Paul Sara Sofia Tom"),
        [Expression.LEVEL] = Words("100 200 500 1000 2000 5000"),
        [Expression.NEIGHBORS] = Words("5 6 7 8 9 10 11 12 13 14 15"),
    };

    public static readonly Color[] NOTIF_COLOR_PALETTE =
    [
        new(0.98f, 0.25f, 0.27f), new(0.95f, 0.45f, 0.17f), new(0.97f, 0.59f, 0.12f), new(0.98f, 0.52f, 0.29f),
        new(0.98f, 0.78f, 0.31f), new(0.56f, 0.75f, 0.43f), new(0.26f, 0.67f, 0.55f), new(0.30f, 0.56f, 0.56f),
        new(0.34f, 0.46f, 0.56f), new(0.15f, 0.49f, 0.63f),
    ];

    [GeneratedRegex(@"\{([^}]*)\}")]
    private static partial Regex placeholder { get; }

    /// <param name="rawString">
    /// May hold the name of a <see cref="Feel"/> or an <see cref="Expression"/> in braces, in any case. Anything else
    /// in braces is dropped.
    /// </param>
    public static string Fill(string rawString, Feel feel, int emojiCount)
    {
        string filled = placeholder.Replace(rawString, ExpressionEvaluator);
        return emojiCount > 0 ? $"{filled} {string.Concat(Enumerable.Repeat(feel, emojiCount).Select(Emoji))}" : filled;
    }

    public static string Emoji(Feel feel) => DrawFrom(EMOJIS.GetValueOrDefault(feel));

    public static string Argument(Expression expression) => DrawFrom(ARGS.GetValueOrDefault(expression));

    public static Color Colour() => HRandom.Random(NOTIF_COLOR_PALETTE);

    private static string ExpressionEvaluator(Match placeholder)
    {
        string name = placeholder.Groups[1].Value;
        if (FindNamed<Feel>(name) is { } feel)
            return Emoji(feel);
        return FindNamed<Expression>(name) is { } expression ? Argument(expression) : "";
    }

    // Parsing alone would also accept numbers and lists.
    private static T? FindNamed<T>(string name)
        where T : struct, Enum => Enum.GetNames<T>().Contains(name, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse<T>(name, ignoreCase: true)
            : null;

    private static string DrawFrom(string[]? choices) => choices is [_, ..] ? HRandom.Random(choices) : "";

    private static string[] Words(params string[] lines) => [.. lines.SelectMany(line => line.Split(' '))];
}
