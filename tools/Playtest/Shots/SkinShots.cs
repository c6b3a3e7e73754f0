/*
 * Shows skins in the menu, by steps, and on the track, by a pilot's race. Menu shots share the way
 * into the skins screen and add their own taps; race shots put on a set of skins first and stop
 * once the player carries enough to show the blocks.
 */
namespace Steplings.Playtest;

internal sealed class SkinShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        InMenu("skins-purchase", "tap SkinsMenu/AdButton", "wait 1", "tap SkinsMenu/AdButton", "wait 3",
            "tap BuyButton", "wait 1.8"),
        InMenu("skins-chest-page", "console setkeys 2", "console unlock character dino", "tap character-tab",
            "tap SkinsMenu/NextButton", "wait 1", "tap dino", "wait 1"),
        InMenu("skins-blocks", "console unlock block present", "tap block-tab", "wait 1", "tap present", "wait 1"),
        InRace("skins-racing-dino", "character dino", "hat wizard", "block doughnut", "color orange"),
        InRace("skins-racing-robot", "character robot", "hat lightbulb", "block car", "color sapphire"),
        InRace("skins-racing-hero", "character hero", "hat viking", "block present", "color magenta"),
    ];

    private static Shot InMenu(string name, params string[] steps) =>
        new(name, ["console level 2", "wait level", "tap SkinsButton", "wait 0.5", .. steps]);

    /// <param name="skins">Each a pack's id and a skin's.</param>
    private static Shot InRace(string name, params string[] skins) => new(name, game =>
    {
        // "character dino" splits into the pack "character" and the skin "dino"; a text without a
        // space would fail at ids[1]. Skins are set before Load, so that the level is built with
        // them on.
        foreach (string[] ids in skins.Select(skin => skin.Split(' ')))
            SkinsManager.instance.SetCurrentSkin(ids[0], ids[1]);
        game.Load(new MapName(LevelManager.LevelType.COMMON, 4));

        var pilot = new Pilot(game, Skill.Good);
        pilot.Start();
        // Waits for six collectibles, so that the chosen block and colour are in the picture,
        // however long the pilot takes.
        game.RaceUntil(pilot, () => LevelGenerator.instance.Player.GetCollectiblesCount() >= 6);
    })
    {
        ShowsLayout = false,
    };
}
