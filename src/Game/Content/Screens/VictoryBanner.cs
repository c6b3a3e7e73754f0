namespace Steplings.Content;

/// <summary>The crown of both win screens.</summary>
internal static class VictoryBanner
{
    /// <summary>Where the medal sits above the ribbon's middle.</summary>
    public const float MedalHeight = 126;

    /// <summary>Adds "Banner": a ribbon under a medal and stars, before rays, with its title in "Texts/Text".</summary>
    public static SceneObject AddTo(SceneObject screen, Tone tone)
    {
        var banner = screen.AddElement("Banner").Sized(540, 150).PinnedAt(Anchor.Top, 0, -336);
        banner.AddRays(680, Theme.Gold.Rim).At(0, 70);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            banner.AddIcon("SmallStar", "star", 66).At(side * 172, 102).Tilted(side * -28);
            banner.AddIcon("Star", "star", 92).At(side * 104, 118).Tilted(side * -16);
        }

        banner.AddRibbon("Ribbon", tone, 440, 164);
        banner.AddPicture("Medal", "win/medal").At(0, MedalHeight);
        banner.AddSparkles(520, 280).At(0, 60);

        var title = banner.AddElement("Texts").AddText("Text", "", 52, tone.Outline).At(0, 0).Sized(380, 116);
        title.Animated().Get<Label>().Swell = 0.02f;
        return banner;
    }
}
