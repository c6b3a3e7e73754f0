namespace Steplings;

// The displays that show through the race: the progress bar and the score group are screens, the counters are not.
internal sealed partial class UiManager
{
    private TopCounters counters => field ??= new TopCounters(config);

    private void ShowProgressBar()
    {
        if (config.hasProgressBar)
            Show<ProgressBar>(animated: false);
    }

    private void ShowScoreGroup()
    {
        if (config.hasScoreGroup)
            Show<ScoreGroup>(animated: false);
    }

    private void HideProgressBar(bool fade = false) => Hide<ProgressBar>(fade, animated: false);

    private void HideScoreGroup(bool fade = false) => Hide<ScoreGroup>(fade, animated: false);
}
