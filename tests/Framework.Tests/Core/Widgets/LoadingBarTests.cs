/*
 * Checks the text of the loading bar while a queue of three steps is worked off. The polled
 * condition also gathers the texts, and the set drops repeats.
 */
namespace Halvorn.Framework.Tests;

public sealed class LoadingBarTests : FrameworkHost
{
    [Fact]
    public void The_percentage_is_the_progress_taken_up_to_the_next_whole_number()
    {
        var overlay = new SceneObject(SceneTransitionManager.OVERLAY_NAME).AddRootCanvas(order: 9).Object;
        overlay.With(new Image()).Add<CanvasGroup>();
        Add<SceneTransitionManager>();
        var bar = new SceneObject("Loading").AddRootCanvas(order: 1).Object.AddElement("Bar")
            .With(new CanvasGroup()).Add<LoadingBar>().Object;
        bar.AddElement("FillParent").AddElement("Fill").With(new Image()).AddElement("Color").Add<Image>();
        var percentage = bar.AddElement("Percentage").Add<Label>();
        for (int i = 0; i < 3; i++)
            ResourceManager.AddToLoadingQueue(() => { }, $"Step {i}");
        HashSet<string> shown = [];
        RunFrames();

        ResourceManager.ProcessLoadingQueue();
        RunUntil(() =>
        {
            shown.Add(percentage.Text);
            return ResourceManager.IsLoadingDone();
        });
        RunFrames();
        // Read once more, since the label may change after the queue reports that it is done.
        shown.Add(percentage.Text);

        // Each of the three steps adds 30, so the text ends at 90%. Sorting as text matches the
        // numbers here.
        Assert.Equal(["0%", "30%", "60%", "90%"], shown.Order());
    }
}
