namespace Steplings.Tests;

/// <summary>The whole game, with a first level of the test's own.</summary>
public abstract class RaceHost(IDisplay? display = null) : GameHost(display: display)
{
    /// <summary>One stage with a bridge of six steps to the finish.</summary>
    protected const string Bridge = """{ "size": [18, 18], "steps": 6, "bridges": [0] }""";

    protected const string TwoBridges = """{ "size": [18, 18], "steps": 6, "bridges": [-4, 4] }""";

    protected const string LongLadder = """{ "size": [18, 18], "steps": 14, "ladders": [0] }""";

    protected static LevelGenerator Level => LevelGenerator.instance;

    protected static PlayerCharacter Player => Level.Player;

    protected static NonPlayerCharacter Rival => Level.NonPlayers[0];

    protected static LevelStage FirstStage => Level.LevelStages[0];

    protected static GameManager.State State => GameManager.instance.GetState();

    protected Thumb Thumb => field ??= new Thumb(this);

    protected static List<Collectible> StackOf(Character figure) =>
        figure.activeCharacterModel.CollectiblesParent.FindAllBelow<Collectible>();

    /// <summary>Puts on the skin at an index of a pack.</summary>
    protected static void Wear(string pack, int index) =>
        SkinsManager.instance.SetCurrentSkin(pack, SkinsManager.instance.GetSkin(pack, index).id);

    /// <summary>Boots into a level of these stages, which are written as in a map's file.</summary>
    protected void BootOn(int racers, params string[] stages)
    {
        string map = $$"""{ "racers": {{racers}}, "stages": [{{string.Join(',', stages)}}] }""";
        Package.Override("maps/level-01.json", map);
        Boot();
        this.WaitUntilReady();
    }

    protected Pilot StartRace()
    {
        var pilot = new Pilot(this, Skill.Good);
        pilot.Start();
        return pilot;
    }

    /// <summary>Holds the joystick towards a direction on the ground for a while.</summary>
    protected void Push(float x, float z, double seconds)
    {
        for (double end = Clock.Seconds + seconds; Clock.Seconds < end; RunFrames())
            Thumb.Push(new Vector2(x, z));
    }

    /// <summary>Stands the player before the first bridge with so many blocks, and no more to be had.</summary>
    protected CraftableBridge StandBeforeBridge(int blocks)
    {
        var bridge = FirstStage.Bridges[0];
        FirstStage.RemoveColor(Player.color);
        Player.PlaceAt(bridge.Object.Position - Vector3.Forward * 2, Quaternion.Identity);
        Player.activeCharacterModel.CollectiblesParent.DestroyChildren();
        Player.AddExtraBlocks(blocks, animate: false);
        return bridge;
    }
}
