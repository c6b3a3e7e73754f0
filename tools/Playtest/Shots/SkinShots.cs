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
    ];

    private static Shot InMenu(string name, params string[] steps) =>
        new(name, ["console level 2", "wait level", "tap SkinsButton", "wait 0.5", .. steps]);
}
