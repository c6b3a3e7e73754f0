namespace Halvorn.Framework;

/// <summary>
/// The card on which another game's video plays. Its children: "VideoParent/Video" with the player, "Name", and
/// "VideoParent/Placeholder", which shows when the video cannot play.
/// </summary>
public sealed class CorvelAd : Component
{
    private const float IMPRESSION_DELAY = 1;
    private const int MAX_NAME_LENGTH = 40;

    /// <summary>None once it has been tapped.</summary>
    private CorvelAdManager.CorvelAdData? corvelAdData;

    private bool impressionComplete;

    private VideoPlayer video => field ??= Object.Get<VideoPlayer>("VideoParent/Video");

    private SceneObject placeholder => field ??= Object.Child("VideoParent/Placeholder");

    /// <summary>Makes an advert ready to be shown.</summary>
    public void Init(CorvelAdManager.CorvelAdData advert)
    {
        corvelAdData = advert;
        video.Stop();
        video.Source = CorvelAdManager.GetAdFileLocation(advert.adId);
        video.Target.Clear(Color.White);
    }

    public void Show()
    {
        StopRoutines();
        StartRoutine(Play());
    }

    public void OnClick()
    {
        if (corvelAdData is null)
            return;

        CountImpression();
        CorvelAdManager.instance?.OnClick(corvelAdData);
        corvelAdData = null;
    }

    internal void SetOpaque(bool opaque)
    {
        var group = Object.Get<CanvasGroup>();
        (group.Alpha, group.BlocksPointer) = (opaque ? 1 : 0, opaque);
    }

    protected override void LateFrame()
    {
        placeholder.SetActive(!video.IsPlaying);
        if (IapManager.instance.IsNoAdsPurchased())
            Object.SetActive(false);
    }

    /// <summary>The name comes from a server, and a label spills over the screen what it cannot shrink.</summary>
    private static string FitName(string name) =>
        string.Concat(name.EnumerateRunes().Take(MAX_NAME_LENGTH)).ReplaceLineEndings(" ");

    private IEnumerator<Wait> Play()
    {
        impressionComplete = false;
        Object.Get<Label>("Name").Text = FitName(corvelAdData?.gameName ?? "");
        video.Play();
        Ui.PlayAppearAnimation(Object);
        yield return Wait.RealSeconds(IMPRESSION_DELAY);
        CountImpression();
    }

    private void CountImpression()
    {
        if (!impressionComplete && corvelAdData is not null)
            CorvelAdManager.OnImpression(corvelAdData);
        impressionComplete = true;
    }
}
