namespace Steplings.Playtest;

/// <summary>The card on a machine that cannot play its video.</summary>
internal sealed class CrossPromotionShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        new("start-cross-promotion", "console level 8", "wait level", "tap level", "wait CorvelAd", "wait 1.5")
        {
            Boot = game =>
            {
                SampleAdvert.AddTo(game.Package);
                game.Boot();
            },
        },
    ];
}
