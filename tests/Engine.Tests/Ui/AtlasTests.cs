namespace Halvorn.Engine.Tests;

public sealed class AtlasTests
{
    [Fact]
    public void Pictures_go_to_the_display_with_their_rims_repeated_and_the_atlas_keeps_no_copy()
    {
        var atlas = new Atlas(64);
        atlas.Texture.ForgetPatches();
        byte[] red = [255, 0, 0, 255], blue = [0, 0, 255, 255];

        // The painter fills one buffer for every picture, so each must be taken as it was when it was put in.
        byte[] buffer = [.. red, .. blue];
        var place = atlas.Add(2, 1, buffer);
        (buffer[0], buffer[2]) = (0, 255);
        atlas.Add(1, 1, buffer.AsSpan(0, 4));

        Assert.Empty(atlas.Texture.Pixels);
        var patches = atlas.Texture.Patches;
        Assert.Equal([(4, 3), (3, 3)], patches.Select(patch => (patch.Width, patch.Height)));
        byte[] row = [.. red, .. red, .. blue, .. blue];
        Assert.Equal([.. row, .. row, .. row], Pixels(patches[0]));
        Assert.Equal(Enumerable.Repeat(blue, 9).SelectMany(pixel => pixel), Pixels(patches[1]));
        var inside = new Area((patches[0].Left + 1) / 64f, (patches[0].Bottom + 1) / 64f, 2 / 64f, 1 / 64f);
        Assert.Equal(inside, place);

        byte[] Pixels(Patch patch) =>
            atlas.Texture.Staged.Slice(patch.Start, patch.Width * patch.Height * 4).ToArray();
    }

    [Fact]
    public void An_atlas_wider_than_it_is_high_places_pictures_in_its_own_height_until_its_rows_run_out()
    {
        var atlas = new Atlas(64, 32);
        byte[] pixels = new byte[30 * 14 * 4];

        Area?[] places = [.. Enumerable.Range(0, 4).Select(_ => atlas.Add(30, 14, pixels))];

        // The first goes beside the white spot; the next two fill the shelf above it, 16 rows up, and then it is full.
        Assert.Equal(
            [new Area(4 / 64f, 1 / 32f, 30 / 64f, 14 / 32f), new Area(1 / 64f, 17 / 32f, 30 / 64f, 14 / 32f),
                new Area(33 / 64f, 17 / 32f, 30 / 64f, 14 / 32f), null],
            places);
        Assert.True(atlas.HasOverflowed);
    }

    [Fact]
    public void After_a_burst_of_pictures_the_atlas_keeps_room_for_the_next_one()
    {
        var atlas = new Atlas(2048);
        byte[] picture = new byte[510 * 510 * 4];
        for (int i = 0; i < 2; i++)
            atlas.Add(510, 510, picture);
        atlas.Texture.ForgetPatches();

        // A screen that opens later, such as the win screen, paints its pictures in the frame in which it shows.
        long before = GC.GetAllocatedBytesForCurrentThread();
        atlas.Add(330, 330, picture);
        atlas.Add(200, 100, picture);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
