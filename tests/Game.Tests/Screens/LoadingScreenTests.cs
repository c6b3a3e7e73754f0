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
}
