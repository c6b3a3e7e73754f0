/*
 * Makes the first or second file operation of a safe write fail, then checks that the old text
 * survives and no other file remains.
 */
namespace Halvorn.Engine.Tests;

public sealed class WriteSafelyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_write_that_fails_keeps_the_old_file_and_leaves_nothing_beside_it(int failing)
    {
        var files = new MemoryFiles();
        files.SetText("a.json", "old");
        files.Fail(failing);

        Assert.Throws<IOException>(() => ((IFileSystem)files).WriteSafely("a.json", [1, 2, 3, 4]));

        Assert.Equal(["a.json"], files.Contents.Keys);
        Assert.Equal("old", files.GetText("a.json"));
    }
}
