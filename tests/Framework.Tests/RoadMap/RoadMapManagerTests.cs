/*
 * Checks which world a level is played in, how that world colours the scene and where its
 * decorations come from. The constructor supplies the worlds A, B and C, plus special ones for
 * bonus levels, challenges and the editor, and starts the game, so a test begins in world A at
 * level 1. From there console commands load levels, and WorldAfter reads the world once the level
 * has begun.
 */
namespace Halvorn.Framework.Tests;

public sealed class RoadMapManagerTests : ProgressionHost
{
    private readonly Material fog = new();
    private readonly Material leaves = new();
    /// <summary>
    /// Not readonly, since a relaunch gets a fresh one before its scene is built.
    /// </summary>
    private Image banner = new();

    public RoadMapManagerTests()
    {
        Package.Override("config/road-map.json", $$"""
            {
              "worlds": [{{World("A", "\"Tree\"")}}, {{World("B")}}, {{World("C")}}],
              "bonusWorld": {{World("Bonus")}}, "challengeWorld": {{World("Trial")}},
              "editorWorld": {{World("Editor")}},
              "backgroundMaterials": [{ "materialPath": "Fog", "brightness": 0.5 }],
              "extraMaterials": [{ "materialPath": "Leaves", "index": 1 }]
            }
            """);
        // The loaders hand out the fields themselves, so a test can read the colours painted on
        // them. They have to be registered before StartUp.
        Resources.Register("Fog", () => fog);
        Resources.Register("Leaves", () => leaves);
        Resources.Register("Tree", () => Template.Create("Tree", tree => tree.Add<ReusableObject>()));
        StartUp();

        // The decoration is raw JSON, so a path brings its own quotes and the default is a bare
        // null.
        static string World(string name, string decoration = "null") => $$"""
            { "name": "{{name}}", "uiColor": "#FF0000", "backgroundColor": "#0000FF",
              "extraColors": ["#000000", "#00FF00"], "decorationPath": {{decoration}} }
            """;
    }

    private static RoadMapManager Worlds => RoadMapManager.instance;

    [Fact]
    public void Worlds_change_every_ten_levels_and_the_special_levels_have_their_own()
    {
        // Levels 1 to 10 belong to A, 11 to 20 to B and 21 to 30 to C; 31 starts over with A.
        Assert.Equal(
            ["A", "C", "A", "B", "Bonus"],
            new[] { "level 10", "level 21", "level 31", "level 11", "bonus 1" }.Select(WorldAfter));
        Assert.Equal(0, Worlds.GetAppropriateWorldIndex());
        Assert.Equal(["A", "B", "C", "Bonus"], [.. Worlds.worlds.Select(world => world.name), Worlds.bonusWorld.name]);

        AppInfo.IsInsideEditor = true;
        Assert.Equal(["Editor", "C", "Trial"], new[] { "level 1", "env 2", "challenge 0" }.Select(WorldAfter));
    }

    [Fact]
    public void A_bonus_level_just_past_a_block_of_ten_counts_in_the_block_before()
    {
        LevelAfter("level 11");
        Assert.Equal((1, 1), (Worlds.GetRepeatableWorldIndex(11), Worlds.GetAppropriateWorldIndex()));

        Assert.Equal("Bonus", WorldAfter("bonus 1"));
        // During a bonus level the common number has already moved on, so the index comes from the
        // number before it: 11 counts as 10 (world A) and 12 as 11 (world B).
        Assert.Equal(
            [0, 0, 1, 1, 2],
            new[] { 10, 11, 12, 21, 31 }.Select(Worlds.GetRepeatableWorldIndex));
        Assert.Equal("A", Worlds.GetWorld(11).name);
    }

    [Fact]
    public void The_console_steps_round_the_worlds_and_refuses_one_that_is_not_there()
    {
        Assert.Equal(["C", "A", "B"], new[] { "previousenv", "nextenv", "nextenv" }.Select(WorldAfter));

        DebugConsole.Execute("environment 3");

        Assert.Single(Log.TakeErrors());
        // By its number level 1 would be in world A. The world chosen with nextenv still holds,
        // and the refused index has not changed it.
        Assert.Equal("B", WorldAfter("level 1"));
    }

    [Fact]
    public void The_world_colours_the_scene_and_does_so_again_after_a_change_of_palette()
    {
        // The fog takes the background colour at half strength, alpha included, the leaves take
        // the extra colour at index 1, and the banner is painted although it is inactive.
        Assert.Equal(
            [new(0, 0, 1), new(0, 0, 0.5f, 0.5f), new(0, 1, 0), new Color(1, 0, 0)],
            [Camera.Main!.BackgroundColor, fog.Color, leaves.Color, banner.Color]);

        leaves.Color = Color.White;
        EventManager.Call<PaletteChanged>();

        Assert.Equal(new Color(0, 1, 0), leaves.Color);
    }

    [Fact]
    public void Decorations_come_active_from_a_pool_filled_while_loading()
    {
        // Counted before the decoration is taken: one created on demand would leave the pool
        // larger after Recycle.
        int pooled = Worlds.Object.SelfAndDescendants().Count();

        var tree = Worlds.GetCurrentWorldDecorationInstance()!;
        Assert.Equal(("Tree", true), (tree.Name, tree.IsActive));
        Worlds.Recycle(tree);
        Assert.Equal(pooled, Worlds.Object.SelfAndDescendants().Count());

        LevelAfter("level 11");
        Assert.False(Worlds.DoesCurrentWorldHaveDecoration());
    }

    [Fact]
    public void A_world_set_from_the_console_yields_to_a_challenge_and_ends_with_the_game()
    {
        // The chosen world C overrides B at level 11, but not the world of the challenge.
        Assert.Equal(["C", "C", "Trial"], new[] { "env 2", "level 11", "challenge 0" }.Select(WorldAfter));

        Relaunch();
        banner = new Image();
        Resources.Register("Fog", () => fog);
        Resources.Register("Leaves", () => leaves);
        Resources.Register("Tree", () => Template.Create("Tree", tree => tree.Add<ReusableObject>()));
        StartUp();
        Assert.Equal("A", Worlds.GetCurrentWorld()!.name);
    }

    protected override void AddManagers() => Add<RoadMapManager>();

    protected override void BuildGameScene()
    {
        new SceneObject("Camera").Add(new Camera { IsMain = true });
        new SceneObject("Canvas").AddElement("Banner").With(banner).With(new ColoredUiElement()).SetActive(false);
    }

    private string WorldAfter(string command)
    {
        LevelAfter(command);
        return Worlds.GetCurrentWorld()!.name;
    }
}
