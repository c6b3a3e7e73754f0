/*
 * Checks that the icon shows a turning spinner until an advert is loaded, and then its own image.
 * The network's success callbacks are held back in a list, so the test decides when loading ends.
 */
namespace Halvorn.Framework.Tests;

public sealed class AdIconTests : MonetizationHost
{
    private readonly SceneObject icon;

    public AdIconTests() => icon = new SceneObject("Icon").With(new Rect()).With(new Image());

    [Fact]
    public void It_spins_until_an_advert_is_ready_also_after_being_hidden()
    {
        List<Action> pendingLoads = [];
        Network.OnLoad = (_, succeed, _) => pendingLoads.Add(succeed);
        Load();
        var inactive = icon.AddElement("InactiveIcon").Hidden().Add<Image>();
        var spinner = icon.AddElement("LoadingIcon").Hidden().Add<Image>();
        icon.Add<AdIcon>();
        RunUntil(() => pendingLoads.Count > 0 && inactive.IsLive);
        Assert.False(icon.Get<Image>().IsEnabled);

        icon.SetActive(false);
        icon.SetActive(true);
        RunSeconds(0.25);
        // Three steps of -45 degrees make -135, which reads as 225. Hiding must not stop the steps
        // for good.
        Assert.Equal(360 - 3 * 45, spinner.Object.LocalEulerAngles.Z, 0.01f);

        // From here on loads succeed at once, so no later request stays pending.
        Network.OnLoad = (_, succeed, _) => succeed();
        pendingLoads.ForEach(succeed => succeed());
        RunUntil(() => icon.Get<Image>().IsEnabled);
        Assert.Equal((false, true), (inactive.IsEnabled, spinner.IsEnabled));
        // The spinner outlasts the image's return by a moment, then goes off and is turned
        // upright.
        RunSeconds(0.1);
        Assert.Equal((false, Quaternion.Identity), (spinner.IsEnabled, spinner.Object.LocalRotation));
    }

    [Fact]
    public void It_reports_having_nothing_to_show()
    {
        icon.Add<AdIcon>();

        AssertErrors("AdIcon has no inactive icon or loading icon at \"Icon\"");
    }
}
