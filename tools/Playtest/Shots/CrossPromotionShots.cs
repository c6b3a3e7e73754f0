namespace Steplings.Playtest;

/// <summary>The card, which the game as shipped has no advert for, on a machine that cannot play its video.</summary>
internal sealed class CrossPromotionShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        new("start-cross-promotion", "console level 8", "wait level", "tap level", "wait CorvelAd", "wait 1.5")
        {
            Boot = game =>
            {
                var advert = new { gameName = "Kite Club Adventures", gameId = "org.example.kites", adId = "a.mp4" };
                game.Package.SetConfig("corvel", "defaultAdData", new[] { advert });
                game.Package.Override("Corvel/a.mp4", "");
                game.Boot();
            },
        },
    ];
}
