namespace Halvorn.Framework;

// What the texts are decorated with. An entry that stands twice in a set is drawn twice as often.
public sealed partial class NotificationConfig
{
    private static readonly Dictionary<Feel, string[]> EMOJIS = new()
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

    private static readonly Dictionary<Expression, string[]> ARGS = new()
    {
        [Expression.NAME] = Words(
            "Ada Ali Anna Ben Clara Daniel Elena Emma Felix Hana Ivan Julia Kai",
            "Lena Leo Lucas Maya Mia Nina Noah Omar Paul Sara Sofia Tom"),
        [Expression.LEVEL] = Words("100 200 500 1000 2000 5000"),
        [Expression.NEIGHBORS] = Words("5 6 7 8 9 10 11 12 13 14 15"),
    };

    private static readonly Color[] NOTIF_COLOR_PALETTE =
    [
        new(0.98f, 0.25f, 0.27f), new(0.95f, 0.45f, 0.17f), new(0.97f, 0.59f, 0.12f), new(0.98f, 0.52f, 0.29f),
        new(0.98f, 0.78f, 0.31f), new(0.56f, 0.75f, 0.43f), new(0.26f, 0.67f, 0.55f), new(0.30f, 0.56f, 0.56f),
        new(0.34f, 0.46f, 0.56f), new(0.15f, 0.49f, 0.63f),
    ];

    /// <summary>The mood of a text, which chooses its emojis.</summary>
    public enum Feel
    {
        ALL,
        JOYFUL,
        COOL,
        ACHIEVEMENT,
        PRIZE,
        SAD,
        COMPETITIVE,
        HUNGRY,
        FRUSTRATED,
        SURPRISED,
        NONE,
    }

    /// <summary>A placeholder that stands for a value drawn at random.</summary>
    public enum Expression
    {
        NAME,
        LEVEL,
        NEIGHBORS,
    }

    private static string[] Words(params string[] lines) => [.. lines.SelectMany(line => line.Split(' '))];
}
