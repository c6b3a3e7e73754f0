namespace Steplings.Playtest;

/// <summary>The game as shipped has nothing to put on its cross-promotion card.</summary>
internal static class SampleAdvert
{
    public static void AddTo(TestPackage package)
    {
        var advert = new { gameName = "Kite Club Adventures", gameId = "org.example.kites", adId = "a.mp4" };
        package.SetConfig("corvel", "defaultAdData", new[] { advert });
        package.Override("Corvel/a.mp4", "");
    }
}
