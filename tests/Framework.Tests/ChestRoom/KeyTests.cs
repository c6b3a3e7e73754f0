/*
 * Drives the chest-room manager through framework events and a console command, and checks its key
 * count, its saved bytes and its chance of offering a key. AddManagers supplies preferences, audio
 * and the manager itself. A test then calls StartUp, raises events, and reads the result from the
 * manager, from recorded KeyCountChanged events or from chestroom.bin. StartUpAgain shows what
 * survives a restart.
 */
using Halvorn.Framework.Events.ChestRoom;

namespace Halvorn.Framework.Tests;

public sealed class KeyTests : ProgressionHost
{
    private static ChestRoomManager Room => ChestRoomManager.instance;

    [Fact]
    public void Each_level_rolls_for_its_key_with_the_chance_for_the_levels_since_the_last()
    {
        const int rounds = 400;
        // The list covers a distance of zero and one level since the last key. A distance of two
        // lies past its end, and there the test expects a key for certain.
        Package.SetConfig("chest-room", "keyProbabilities", new[] { 0.2, 0.7 });
        Package.SetConfig("chest-room", "startProbabilityIndex", 0);
        StartUp();

        double[] shares = [0, 0, 0];
        for (int level = 0; level < rounds * shares.Length; level++)
        {
            int levelsSinceKey = level % shares.Length;
            shares[levelsSinceKey] += Room.IsKeyAvailable() ? 1.0 / rounds : 0;
            // Taking and spending a key on every third level restarts the distance, so the 1200
            // levels give 400 samples for each of the distances 0, 1 and 2.
            if (levelsSinceKey == 2)
            {
                EventManager.Call<AddKey>();
                EventManager.Call<ConsumeKey>();
            }

            EventManager.Call<Events.Core.End>();
            BeginLevel();
        }

        // With 400 samples the standard deviation is about 0.02 for both chances, so 0.06 leaves
        // room for luck. The certain case allows for rounding alone.
        Assert.Equal(0.2, shares[0], tolerance: 0.06);
        Assert.Equal(0.7, shares[1], tolerance: 0.06);
        Assert.Equal(1, shares[2], tolerance: 1e-6);
    }

    [Fact]
    public void Keys_are_saved_as_they_come_and_go_and_a_pickup_is_not_announced()
    {
        StartUp();
        var changes = Record<KeyCountChanged>();
        // Consuming at zero must leave zero, and it must add nothing to the recorded changes.
        EventManager.Call<ConsumeKey>();
        AssertSaved("chestroom.bin", "00000000 00000000");

        EventManager.Call<AddKey>();
        AssertSaved("chestroom.bin", "00000000 01000000");
        EventManager.Call<RefillKey>();
        EventManager.Call<ConsumeKey>();
        Assert.Equal([3, 2], changes.Select(change => change.keyCount));

        StartUpAgain();
        Assert.Equal(2, MessageManager.AskInt("KeyCount"));
    }

    [Fact]
    public void The_end_of_a_race_saves_the_keys_again_whether_it_is_won_or_lost()
    {
        StartUp();
        EventManager.Call<AddKey>();
        AssertSaved("chestroom.bin", "00000000 01000000");

        Action[] ends =
        [
            () => EventManager.Call(new Events.Progression.Win(10, false, 0)),
            () => EventManager.Call(new Events.Progression.Fail(50, true)),
        ];
        foreach (var end in ends)
        {
            // Without the removal, the file from AddKey would satisfy the check even if the end of
            // the race wrote nothing.
            Files.Contents.Remove("Saves/chestroom.bin");
            end();
            AssertSaved("chestroom.bin", "00000000 01000000");
        }
    }

    [Fact]
    public void Keys_set_from_the_console_are_kept_as_set_also_after_a_restart()
    {
        StartUp();
        Assert.True(DebugConsole.Execute("chestroom.setkeys 7"));
        AssertSaved("chestroom.bin", "00000000 07000000");

        StartUpAgain();
        Assert.Equal((7, true), (Room.GetKeyCount(), Room.IsChestAvailable()));
        // At seven keys a pickup adds nothing, while consuming still takes one away.
        EventManager.Call<AddKey>();
        Assert.Equal(7, Room.GetKeyCount());
        EventManager.Call<ConsumeKey>();
        Assert.Equal(6, Room.GetKeyCount());
    }

    protected override void AddManagers()
    {
        var pickup = new SoundEffect("key-pickup", 1, new SoundEffect.Clip(new AudioClip("pickup", 0.1f, _ => { })));
        Add<Preferences>();
        AddAudio();
        Add(new ChestRoomManager { sfxConfig = new SfxConfig("chest-room", pickup) });
    }
}
