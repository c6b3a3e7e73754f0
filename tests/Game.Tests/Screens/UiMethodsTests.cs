/*
 * Compares the names listed in UiMethods with the methods UiManager has, with the texts declared
 * in UiMethods itself, and with the calls written in the source, all without booting the game.
 */
namespace Steplings.Tests;

public sealed class UiMethodsTests
{
    /// <summary>The game has no shop, no daily-reward screen and no overlay for a purchase under way.</summary>
    private static readonly string[] missingByDesign =
    [
        UiMethods.SHOW_SHOP,
        UiMethods.HIDE_SHOP,
        UiMethods.SHOW_DAILY_REWARD_MENU,
        UiMethods.HIDE_DAILY_REWARD_MENU,
        UiMethods.ON_IAP_REQUESTED,
        UiMethods.ON_IAP_REQUEST_OVER,
    ];

    [Fact]
    public void The_game_answers_every_invoked_name_but_those_that_it_leaves_out_on_purpose()
    {
        // A method counts as answered only if both name and argument count match. A name left out
        // by design that gains a method fails the comparison too.
        var answered = UiMethods.All
            .Where(method => UiManagerBase.FindMethod(typeof(UiManager), method.Name, method.ArgumentCount) is not null)
            .Select(method => method.Name);

        Assert.Equal(UiMethods.All.Select(method => method.Name).Except(missingByDesign), answered);
    }

    /// <summary>
    /// Sorted lists keep duplicates, so a name entered twice fails.
    /// </summary>
    [Fact]
    public void The_list_holds_every_name_once() =>
        Assert.Equal(NameLists.TextsIn(typeof(UiMethods)).Order(), UiMethods.All.Select(method => method.Name).Order());

    [Fact]
    public void Modules_invoke_only_names_from_the_list() => Assert.DoesNotContain(
        SourceTree.CodeFiles("src"), file => File.ReadAllText(file).Contains(".Invoke(\"", StringComparison.Ordinal));
}
