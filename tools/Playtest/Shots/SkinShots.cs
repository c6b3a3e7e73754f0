namespace Steplings.Playtest;

internal sealed class SkinShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        new("skins", "console level 2", "wait level", "console addgems 700", "tap SkinsButton", "wait 0.6", "tap BuyButton", "wait 2.5"),
        new("skins-chest-page", "console level 2", "wait level", "console setkeys 2", "console unlock character dino", "tap SkinsButton",
            "tap character-tab", "tap NextButton", "tap dino", "wait 1"),
        new("skins-blocks", "console level 2", "wait level", "console unlockall", "tap SkinsButton", "tap block-tab", "tap present", "wait 1.2"),
    ];
}
