/*
 * Checks when a level holds a chest-room key and which prizes a visit draws, asking the room's
 * manager directly and leaving its menu closed. Tests with a config of their own write it before
 * Boot, then force skins or keys through commands. HoldsKey and Draw both move the game on, so the
 * order of their calls is part of what is asserted.
 */
using Halvorn.Framework.Events.ChestRoom;
using static Halvorn.Framework.ChestRoomManager;

namespace Steplings.Tests;

public sealed class ChestRoomManagerTests : RewardHost
{
    private static ChestRoomManager Room => instance;

    [Fact]
    public void A_key_is_certain_after_enough_common_levels_without_one()
    {
        // With every chance at zero no roll can win by luck, so a true answer comes only from the
        // run of common levels without a key.
        Package.SetConfig("chest-room", "keyProbabilities", new[] { 0, 0, 0 });
        Package.SetConfig("chest-room", "startProbabilityIndex", 1);
        Boot();

        string[] levels = ["bonus 1", "challenge 0", "level 2", "level 2"];
        Assert.Equal([false, false, false, true], levels.Select(HoldsKey));
        // The bonus level shows no key, yet the certain one is still due on the common level after
        // it.
        Assert.False(HoldsKey("bonus 1"));
        Assert.True(HoldsKey("level 2"));

        // The fourth key is refused at a count of three, and a full inventory holds the certain
        // key back without cancelling it.
        Command("setkeys 3");
        EventManager.Call<AddKey>();
        Assert.Equal((3, false), (Room.keyCount, HoldsKey("level 2")));
        Command("setkeys 0");
        Assert.True(HoldsKey("level 2"));

        // Gaining a key ends the certainty, and the next level is back at a chance of zero.
        EventManager.Call<AddKey>();
        Assert.False(HoldsKey("level 2"));
    }

    [Fact]
    public void Each_level_is_built_with_the_key_its_own_roll_drew()
    {
        Package.SetConfig("chest-room", "keyProbabilities", new[] { 0f, 1f, 0f, 1f });
        Package.SetConfig("chest-room", "startProbabilityIndex", 0);
        Boot();

        List<int> keysPlaced = [];
        for (int level = 2; level <= 5; level++)
        {
            // Counted before GoTo, so the first count is that of the booted level, and level 5 is
            // loaded but not counted.
            keysPlaced.Add(LevelGenerator.instance.LevelStages.Sum(stage =>
                stage.Object.FindAllBelow<KeyController>().Count()));
            GoTo($"level {level}");
        }

        Assert.Equal([0, 1, 0, 1], keysPlaced);
    }

    [Theory]
    [InlineData("lockall", "hat character color block 25 40 50 75 100")]
    [InlineData("unlockpack character", "hat 200 color block 25 40 50 75 100")]
    [InlineData("unlockall", "250 200 150 120 25 40 50 75 100")]
    public void A_visit_gives_each_prize_once_and_then_the_first_gems(string command, string prizes)
    {
        Boot();
        Command(command);
        Room.StartSession();

        // Both sides are sorted because only the set of nine prizes matters; the tenth draw finds
        // them used up and falls back to 25.
        Assert.Equal(prizes.Split(' ').Order(), Draw(9).Order());
        Assert.Equal(["25"], Draw(1));
        Assert.All(Room.GetPossibleSpecialReward(), prize => Assert.Contains(
            SkinsManager.instance.GetSkinPack(prize.skinType)!.skins[9..18],
            skin => skin.id == prize.skinId && skin.locked));
    }

    [Theory]
    [InlineData("unlockall")]
    [InlineData("unlockpack hat")]
    public void A_special_row_with_neither_skin_nor_alternative_pays_the_first_gems(string command)
    {
        // The special row has no gems of its own to offer instead, so it pays 7, as does the third
        // draw, when both rows are used up.
        Package.SetConfig("chest-room", "rewards", new[]
        {
            new { type = "SPECIAL", coefficient = 1, commonValue = 0 },
            new { type = "COMMON", coefficient = 1, commonValue = 7 },
            new { type = "COMMON", coefficient = 0, commonValue = 999 },
        });
        Boot();
        Command(command);
        Room.StartSession();

        Assert.Equal(["7", "7", "7"], Draw(3));
    }

    /// <summary>
    /// ToList makes the draws once and at once; a lazy sequence would draw again whenever it was
    /// read.
    /// </summary>
    private static IEnumerable<string> Draw(int count) => Enumerable.Range(0, count).Select(_ => Room.GetReward())
        .Select(prize => prize is SpecialReward skin ? skin.skinType : $"{((CommonReward)prize).value}").ToList();

    private bool HoldsKey(string level)
    {
        ChallengesManager.instance.SetTryOver();
        GoTo(level);
        return Room.IsKeyAvailable();
    }
}
