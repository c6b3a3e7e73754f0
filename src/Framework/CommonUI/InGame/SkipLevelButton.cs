namespace Halvorn.Framework;

/// <summary>Wins the running level for a rewarded advert.</summary>
public sealed class SkipLevelButton : Component
{
    /// <summary>The level all but stands still while the advert plays.</summary>
    private const float TIME_SCALE_DURING_AD = 0.001f;

    public void OnPressed()
    {
        if (!MessageManager.AskBool(Queries.IS_PLAYING))
            return;

        if (AdManager.instance.IsRewardedAdReady())
            Time.Scale = TIME_SCALE_DURING_AD;
        AdManager.instance.ShowRewardedAd("skip-level", Skip, Resume, AdManager.instance.WhileThisLevelLasts());
    }

    private static void Resume() => Time.Scale = 1;

    private static void Skip()
    {
        Resume();

        // The race may have been left or skipped while the advert played.
        if (MessageManager.AskBool(Queries.IS_PLAYING))
            EventManager.Call<Events.Progression.SkipLevel>();
    }
}
