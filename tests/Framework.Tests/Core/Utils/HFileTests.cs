/*
 * Checks copying from the package to the persistent folder, and the existence check, through the
 * contents and operations that the test's file store records. One test covers a free target, an
 * occupied target and a missing source together.
 */
namespace Halvorn.Framework.Tests;

public sealed class HFileTests : TestHost
{
    [Fact]
    public void A_copy_from_the_package_replaces_nothing_and_needs_a_source()
    {
        Files.SetText("Pictures/old.jpg", "mine");

        HFile.CopyFromStreamingToPersistent("Icon.jpg", "Pictures/new.jpg");
        HFile.CopyFromStreamingToPersistent("Icon.jpg", "Pictures/old.jpg");
        HFile.CopyFromStreamingToPersistent("Missing.jpg", "Pictures/none.jpg");

        Assert.Equal(Package.ReadBytes("Icon.jpg"), Files.Contents["Pictures/new.jpg"]);
        Assert.Equal("mine", Files.GetText("Pictures/old.jpg"));
        // Two files, the new one and the old one: the missing source leaves not even an empty
        // target.
        Assert.Equal(2, Files.Contents.Count);
    }

    [Fact]
    public void Asking_for_a_file_makes_its_folder()
    {
        Assert.False(HFile.PersistentDataExists("Corvel/a.mp4"));

        Assert.Contains("CreateFolder Corvel", Files.Operations);
    }
}
