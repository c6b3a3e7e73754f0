/*
 * Hands DesktopLinks addresses of other kinds than web and store links and expects exactly one
 * logged refusal for each.
 */
namespace Halvorn.Engine.Desktop.Tests;

public sealed class DesktopLinksTests : TestHost
{
    [Theory]
    [InlineData("file:///bin/true")]
    [InlineData("/bin/true")]
    [InlineData("--help")]
    [InlineData("smb://host/share")]
    public void Only_web_and_store_links_reach_the_opener(string url)
    {
        new DesktopLinks().Open(url);

        Assert.StartsWith("Refused", Assert.Single(Log.TakeErrors()));
    }
}
