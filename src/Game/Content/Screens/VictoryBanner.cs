namespace Steplings.Content;

/// <summary>The crown of both win screens.</summary>
internal static class VictoryBanner
{
    /// <summary>Where the medal sits above the ribbon's middle.</summary>
    public const float MEDAL_HEIGHT = 100;

    /// <summary>Adds "Banner": a ribbon under a medal and stars, before rays, with its title in "Texts/Text".</summary>
    public static SceneObject AddTo(SceneObject screen, Tone tone)
    {
        var banner = screen.AddElement("Banner").Sized(540, 120).PinnedAt(Anchor.Top, 0, -270);
        banner.AddRays(560, Theme.Gold.Rim).At(0, 60);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            banner.AddIcon("SmallStar", "star", 54).At(side * 142, 80).Tilted(side * -28);
            banner.AddIcon("Star", "star", 76).At(side * 86, 93).Tilted(side * -16);
        }

        banner.AddRibbon("Ribbon", tone, 380, 130);
        banner.AddPicture("Medal", "win/medal").At(0, MEDAL_HEIGHT).LocalScale = new Vector3(0.82f);
        banner.AddSparkles(460, 230).At(0, 50);

        var title = banner.AddElement("Texts").AddText("Text", "", 44, tone.Outline).At(0, 0).Sized(330, 98);
        title.Animated().Get<Label>().Swell = 0.02f;
        return banner;
    }
}
