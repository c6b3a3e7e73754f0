/*
 * Starts the app without the usual boot helper and watches its loading screen and level
 * transitions frame by frame. One test samples the bar until it is destroyed, the other times the
 * overlay from the level's Init event, on first start and after a restart.
 */
namespace Steplings.Tests;

public sealed class LoadingScreenTests : TestHost
{
    [Fact]
    public void The_bar_fills_to_the_end_under_its_percentage_and_the_version()
    {
        SteplingsApp.Start();
        RunUntil(() => Scene.Find<LoadingBar>() is not null);
        var bar = Scene.Find<LoadingBar>()!.Object;
        var (fill, percentage) = (bar.Get<Image>("FillParent/Fill"), bar.Get<Label>("Percentage"));
        var version = bar.Parent!.Get<Label>("Version");
        // A set keeps distinct amounts only, so more than 10 of them shows that the bar moved
        // gradually.
        HashSet<float> amounts = [];

        RunUntil(() =>
        {
            amounts.Add(fill.FillAmount);
            return bar.IsDestroyed;
        });

        Assert.True(amounts.Count > 10);
        Assert.Equal(1, fill.FillAmount, 0.001f);
        Assert.Equal(("100%", AppInfo.Version), (percentage.Text, version.Text));
        Assert.Equal(["SKU details list is null"], Log.TakeErrors());
    }

    [Fact]
    public void The_overlay_lifts_twelve_physics_steps_after_each_level_begins_on_a_level_that_is_built()
    {
        SteplingsApp.Start();
        RunUntil(() => Singleton.Find<EventManager>() is not null);
        double begun = -1;
        EventManager.AddListener<Events.Core.Init>(this, () => begun = Clock.Seconds);

        foreach (bool restart in (bool[])[false, true])
        {
            // Cleared before the restart, or the wait below would end at once on the previous
            // level's time.
            begun = -1;
            if (restart)
                SceneTransitionManager.instance.RestartGameScene();
            RunUntil(() => begun >= 0);
            RunUntil(() => !SceneTransitionManager.instance.IsOverlayOpaque);

            // The lift is noticed only between frames, hence a tolerance of one and a half: 0.025
            // seconds at 60 frames per second.
            Assert.Equal(12 * Time.Step, Clock.Seconds - begun, tolerance: 1.5 / FramesPerSecond);
            Assert.NotEmpty(LevelGenerator.instance.GetAllCharacters());
        }

        Assert.Equal(["SKU details list is null"], Log.TakeErrors());
    }
}
