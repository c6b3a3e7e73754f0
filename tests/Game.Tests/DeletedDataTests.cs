namespace Steplings.Tests;

/// <summary>
/// The player's files deleted while the game runs, by a cleaning tool, a sync client or the player. The game holds all
/// that they held, and the next save writes it back, so that the next start is where the player left off.
/// </summary>
public sealed class DeletedDataTests : GameHost
{
    private const string Hat = "hat";

    private static SkinsManager Skins => SkinsManager.instance;

    private static (int Level, long Gems, int Skins, string? Hat, bool Vibration, bool Sound) Held =>
        (Career.Level, Gems, Skins.GetUnlockedSkinCount(), Skins.GetCurrentSkin(Hat)?.id, Preferences.IsVibrationOn(),
            Preferences.IsSoundOn());

    [Theory]
    [InlineData("")]
    [InlineData("Saves/")]
    [InlineData("Saves/progress.bin")]
    [InlineData("settings.json")]
    public void What_is_deleted_under_the_game_is_written_again_by_the_next_save_of_any_file(string deleted)
    {
        Boot();
        // The second level switches vibration off on the way.
        new Career(this, _ => { }).PlayUpTo(3);
        var held = WearAHatWithTheSoundOff();
        Assert.Equal((3, Skins.GetSkin(Hat, 1).id, false, false), (held.Level, held.Hat, held.Vibration, held.Sound));

        foreach (string path in Files.Contents.Keys.Where(path => path.StartsWith(deleted, StringComparison.Ordinal)))
            Files.Contents.Remove(path);
        PressKey("g");
        RunSeconds(1);
        Relaunch();

        Assert.Equal(held with { Gems = held.Gems + 1000 }, Held);
    }

    /// <summary>
    /// The running game holds the claim on the folder, so its state is the one in play: an older copy of the folder put
    /// in its place is written over whole, and not only in the files that are saved after it.
    /// </summary>
    [Fact]
    public void An_older_copy_of_the_folder_put_back_under_the_game_ends_as_the_game_holds_it()
    {
        Boot();
        new Career(this, _ => { }).PlayUpTo(2);
        RunSeconds(1);
        var older = Files.Contents.ToDictionary();
        new Career(this, _ => { }).PlayUpTo(3);
        var held = WearAHatWithTheSoundOff();

        // A save lands in the old copy before the desktop has seen that it is another folder.
        Files.Restore(older);
        PressKey("g");
        RunSeconds(1);
        Files.TellReplaced();
        RunSeconds(1);
        Relaunch();

        Assert.Equal(held with { Gems = held.Gems + 1000 }, Held);
    }

    /// <summary>Wears the first hat after the default and switches the sound off, so that both are in the saves.</summary>
    private (int Level, long Gems, int Skins, string? Hat, bool Vibration, bool Sound) WearAHatWithTheSoundOff()
    {
        string hat = Skins.GetSkin(Hat, 1).id;
        Skins.UnlockSkin(Hat, hat);
        Skins.SetCurrentSkin(Hat, hat);
        Preferences.SetSound(false);
        RunSeconds(1);
        return Held;
    }
}
