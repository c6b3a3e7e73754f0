namespace Halvorn.Framework;

/// <summary>The progress of start-up, as the bar "FillParent/Fill" and the label "Percentage".</summary>
public sealed class LoadingBar : UiElement
{
    /// <summary>The share of the bar that stands for the loading queue; the rest is the game scene.</summary>
    private const float QUEUE_SHARE = 0.9f;

    /// <summary>
    /// In percent: a third of the queue is 30.000002 % in single precision, which is no reason to show 31 %.
    /// </summary>
    private const float PERCENT_TOLERANCE = 1e-4f;

    private Image fill = null!;
    private Label percentageText = null!;
    private float targetProgress;
    private float progressChangeStep;

    protected override void BeforeFirstFrame()
    {
        Object.Get<CanvasGroup>().Alpha = 1;
        fill = Object.Get<Image>("FillParent/Fill");
        fill.FillAmount = 0;
        fill.Object.Children[0].Get<Image>().Color = App.GetSignatureColor();
        percentageText = Object.Get<Label>("Percentage");
        percentageText.Text = "0%";
    }

    protected override void Frame()
    {
        float target = QUEUE_SHARE * ResourceManager.GetLoadingProgress()
            + (1 - QUEUE_SHARE) * SceneTransitionManager.instance.GetSceneLoadProgress();
        if (fill.FillAmount == target)
            return;

        if (target != targetProgress)
        {
            targetProgress = target;
            progressChangeStep = (target - fill.FillAmount) / ResourceManager.GetLoadingUpdateIntervalFrameCount();
        }

        fill.FillAmount = fill.FillAmount > target ? target : fill.FillAmount + progressChangeStep;
        percentageText.Text = $"{(int)MathF.Ceiling(target * 100 - PERCENT_TOLERANCE)}%";
    }
}
